namespace Games.Arena;

/// <summary>
/// Plays the hole arena through the pointer, as a player would: taps to start, then holds the finger down and
/// leans it towards the nearest prop the hole can swallow, and — when asked to keep playing — presses the end
/// screen's button. It decides from the scene alone, so the same seed gives the same play.
/// </summary>
public sealed class ArenaAutopilot : Pilot
{
    private const float Reach = 2.5f;

    private ArenaGame? _game;
    private PlayerHoleIoController? _stick;
    private V2 _anchor;

    public ArenaAutopilot(IInputSource? inner = null, bool keepPlaying = false)
        : base(inner, keepPlaying, Pilot.MenuDelay)
    {
    }

    protected override void OnSceneLoaded() => _game = null;

    protected override void Decide(int w, int h, ref bool pressed, ref bool released)
    {
        if (Scenes.CurrentName == ArenaSceneBuilder.Scene)
            base.Decide(w, h, ref pressed, ref released);
    }

    protected override void Play(int w, int h, ref bool pressed, ref bool released) => Steer(w, h, ref pressed);

    private void Steer(int w, int h, ref bool pressed)
    {
        if (_game is null)
        {
            _game = SceneObject.FindFirst<ArenaGame>();
            _stick = SceneObject.FindFirst<PlayerHoleIoController>();
        }
        var hole = _game.IsAlive() ? _game.player : null;
        if (!hole.IsAlive() || !_stick.IsAlive())
            return;
        if (!Finger.Held)
        {
            // A fresh press is the joystick's anchor.
            _anchor = Finger.Pos = new V2(w * 0.5f, h * 0.4f);
            Finger.Held = true;
            pressed = true;
            return;
        }
        var at = hole.tf.Position;
        var target = Target(hole, at);
        float dx = target.x - at.x, dz = target.z - at.z, d = MathF.Sqrt(dx * dx + dz * dz);
        if (d < 0.05f)
        {
            Finger.Pos = _anchor;
            return;
        }
        // Full lean while far, easing off on the last stretch; never past the radius, so the anchor stays put.
        float lean = _stick.radius * 0.98f * M.Clamp01(d / Reach);
        Finger.Pos = new V2(_anchor.x + dx / d * lean, _anchor.y + dz / d * lean);
    }

    // The nearest prop that fits, else the middle of the floor: among the props as the last frame showed them.
    private V3 Target(Hole hole, V3 at)
    {
        var game = _game!;
        var best = V3.O;
        float bestD = float.MaxValue;
        if (game.LastSeen(out var where, out var sizes, out var values))
        {
            for (int i = 0; i < sizes.Length; i++)
                if (sizes[i] >= 0 && hole.Fits(sizes[i]))
                    Weigh(hole, at, where[i], sizes[i], values[i], ref best, ref bestD);
            return best;
        }
        foreach (var p in game.props)
            if (p.IsIdle && hole.Fits(p))
                Weigh(hole, at, p.tf.Position, p.size, p.value, ref best, ref bestD);
        return best;
    }

    private void Weigh(Hole hole, V3 at, V3 q, float size, float value, ref V3 best, ref float bestD)
    {
        // The walls keep the hole a radius from them: a prop in a corner may stay out of its reach.
        var half = _game!.half;
        float edge = half.x - hole.radius, reach = hole.radius - size * 0.25f - 0.1f;
        float cx = q.x - M.Clamp(q.x, -edge, edge), cz = q.z - M.Clamp(q.z, -half.y + hole.radius, half.y - hole.radius);
        if (reach <= 0 || cx * cx + cz * cz >= reach * reach)
            return;
        float d = (q.x - at.x) * (q.x - at.x) + (q.z - at.z) * (q.z - at.z) - value * 4;
        if (d < bestD)
        {
            bestD = d;
            best = q;
        }
    }
}
