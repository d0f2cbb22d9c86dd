namespace Games.City;

/// <summary>A HUD plate that swells for a moment and settles when its amount changes, so the eye catches it.</summary>
internal sealed class PlatePunch(SceneObject plate)
{
    private const float Grow = 0.14f, Seconds = 0.25f;
    private float _t = 1;

    public void Punch() => _t = 0;

    public void Step(float dt)
    {
        if (_t >= 1 || !plate.IsAlive()) return;
        _t = MathF.Min(1, _t + dt / Seconds);
        float k = 1 + Grow * MathF.Sin(MathF.PI * _t);
        plate.Transform.LocalScale = new V3(k, k, 1);
    }
}
