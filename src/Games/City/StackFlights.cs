namespace Games.City;

/// <summary>
/// Taken stacks hopping into the car: each shrinks as it goes and is gone in a moment, so the car stays in sight.
/// A few at a time in fixed slots; a new one in a busy slot lands the old one at once.
/// </summary>
internal sealed class StackFlights
{
    private const int Slots = 8;
    private const float Seconds = 0.3f, Hop = 0.8f, Shrink = 0.8f;
    private readonly SceneObject?[] _flying = new SceneObject?[Slots];
    private readonly V3[] _from = new V3[Slots], _scale = new V3[Slots];
    private readonly float[] _t = new float[Slots];
    private int _next;

    public void Fly(SceneObject look)
    {
        int i = _next;
        _next = (i + 1) % Slots;
        if (_flying[i] is not null) Land(i);
        _flying[i] = look;
        _from[i] = look.Transform.Position;
        _scale[i] = look.Transform.LocalScale;
        _t[i] = 0;
    }

    /// <summary>One frame of every flight toward <paramref name="to"/>.</summary>
    public void Step(V3 to, float dt)
    {
        for (int i = 0; i < Slots; i++)
        {
            if (_flying[i] is not { } look) continue;
            if (!look.IsAlive()) { _flying[i] = null; continue; }
            float t = _t[i] += dt / Seconds;
            if (t >= 1) { Land(i); continue; }
            look.Transform.Position = V3.Lerp(_from[i], to, t * (2 - t)) + new V3(0, MathF.Sin(t * MathF.PI) * Hop, 0);
            look.Transform.LocalScale = _scale[i] * (1 - Shrink * t);
        }
    }

    private void Land(int i)
    {
        var look = _flying[i]!;
        if (look.IsAlive())
        {
            look.Transform.LocalScale = _scale[i];
            look.SetActive(false);
        }
        _flying[i] = null;
    }
}
