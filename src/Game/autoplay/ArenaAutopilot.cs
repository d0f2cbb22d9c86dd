namespace Game;

/// <summary>
/// Plays the hole arena through the pointer, as a player would: taps to start, then holds the finger down and
/// leans it towards the nearest prop the hole can swallow, and — when asked to keep playing — presses the end
/// screen's button. It decides from the scene alone, so the same seed gives the same play.
/// </summary>
public sealed class ArenaAutopilot : IInputSource
{
    private const float Reach = 2.5f;

    private readonly IInputSource? _inner;
    private ArenaGame? _game;
    private PlayerHoleIoController? _stick;
    private int _sceneLoads = -1, _sceneFrames, _endFrames;
    private readonly PilotFinger _finger = new();
    private V2 _anchor;

    public ArenaAutopilot(IInputSource? inner = null, bool keepPlaying = false)
    {
        _inner = inner;
        KeepPlaying = keepPlaying;
    }

    /// <summary>After a play ends, press the end screen's button and play the next one.</summary>
    public bool KeepPlaying { get; }

    public void Fill(InputFrame frame)
    {
        _inner?.Fill(frame);
        int w = frame.ScreenWidth > 0 ? frame.ScreenWidth : Input.ScreenWidth;
        int h = frame.ScreenHeight > 0 ? frame.ScreenHeight : Input.ScreenHeight;
        if (Scenes.LoadCount != _sceneLoads)
        {
            _sceneLoads = Scenes.LoadCount;
            _sceneFrames = 0;
            _endFrames = 0;
            _game = null;
        }
        _sceneFrames++;
        bool pressed = false, released = false;
        if (Scenes.CurrentName == ArenaSceneBuilder.Scene)
            Decide(w, h, ref pressed, ref released);
        frame.PointerPressed = pressed;
        frame.PointerReleased = released;
        frame.PointerHeld = _finger.Held;
        frame.PointerPosition = _finger.Pos;
    }

    private void Decide(int w, int h, ref bool pressed, ref bool released)
    {
        switch (GameController.State)
        {
            case GameState.Starting:
                if (_sceneFrames >= Autopilot.StartDelay)
                    _finger.Tap(new V2(w * 0.5f, h * 0.5f), ref pressed, ref released);
                break;
            case GameState.Playing:
                Steer(w, h, ref pressed);
                break;
            case GameState.GameOver or GameState.LevelCompleted:
                _finger.Lift(ref released);
                _endFrames++;
                if (KeepPlaying && _endFrames >= Autopilot.EndScreenDelay && PilotFinger.ReplayButton() is { } button)
                    _finger.Tap(button.ScreenRect.center, ref pressed, ref released);
                break;
            default:
                _finger.Lift(ref released);
                break;
        }
    }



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
        if (!_finger.Held)
        {
            // A fresh press is the joystick's anchor.
            _anchor = _finger.Pos = new V2(w * 0.5f, h * 0.4f);
            _finger.Held = true;
            pressed = true;
            return;
        }
        var at = hole.tf.Position;
        var target = Target(hole, at);
        float dx = target.x - at.x, dz = target.z - at.z, d = MathF.Sqrt(dx * dx + dz * dz);
        if (d < 0.05f)
        {
            _finger.Pos = _anchor;
            return;
        }
        // Full lean while far, easing off on the last stretch; never past the radius, so the anchor stays put.
        float lean = _stick.radius * 0.98f * M.Clamp01(d / Reach);
        _finger.Pos = new V2(_anchor.x + dx / d * lean, _anchor.y + dz / d * lean);
    }

    // The nearest prop that fits, else the middle of the floor.
    private V3 Target(Hole hole, V3 at)
    {
        var best = V3.O;
        float bestD = float.MaxValue;
        foreach (var p in _game!.props)
        {
            if (!p.IsIdle || !hole.Fits(p))
                continue;
            var q = p.tf.Position;
            // The walls keep the hole a radius from them: a prop in a corner may stay out of its reach.
            float edge = _game.half.x - hole.radius, reach = hole.radius - p.size * 0.25f - 0.1f;
            float cx = q.x - M.Clamp(q.x, -edge, edge), cz = q.z - M.Clamp(q.z, -_game.half.y + hole.radius, _game.half.y - hole.radius);
            if (reach <= 0 || cx * cx + cz * cz >= reach * reach)
                continue;
            float d = (q.x - at.x) * (q.x - at.x) + (q.z - at.z) * (q.z - at.z) - p.value * 4;
            if (d < bestD)
            {
                bestD = d;
                best = q;
            }
        }
        return best;
    }

}
