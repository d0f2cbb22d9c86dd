namespace Game;

/// <summary>
/// Base of the game's script components: the facade's state and input queries as statics, plus cached
/// access to the component's own scene object, transform and rigid body.
/// </summary>
public abstract partial class MB : Script
{
    /// <summary>A pointer position a derived component keeps for its own use (where a touch went down, say).</summary>
    public V3 mp;

    /// <summary>Whether the game is in <see cref="GameState.Starting"/>: the menu, before the play.</summary>
    public static bool IsStarting => GameController.State == GameState.Starting;
    /// <summary>Whether a play is on (<see cref="GameState.Playing"/>).</summary>
    public static bool IsPlaying => GameController.State == GameState.Playing;
    /// <summary>Whether the game is paused.</summary>
    public static bool IsPause => GameController.State == GameState.Pause;
    /// <summary>Whether the play ended with the level completed.</summary>
    public static bool IsLevelCompleted => GameController.State == GameState.LevelCompleted;
    /// <summary>Whether the play ended lost.</summary>
    public static bool IsGameOver => GameController.State == GameState.GameOver;
    /// <summary>Whether the settings panel is open.</summary>
    public static bool IsSettings => GameController.State == GameState.Settings;
    /// <summary>Whether the game is in <see cref="GameState.Shifting"/> (nothing enters it).</summary>
    public static bool IsShifting => GameController.State == GameState.Shifting;

    /// <summary>Whether the pointer (mouse button or finger) is held down.</summary>
    public static bool IsClick => Input.PointerHeld;
    /// <summary>Whether the pointer went down this frame.</summary>
    public static bool IsDown => Input.PointerDown;
    /// <summary>Whether the pointer went up this frame.</summary>
    public static bool IsUp => Input.PointerUp;
    /// <summary>The pointer's position in screen pixels from the bottom left (z 0).</summary>
    public static V3 MP => new(Input.PointerPosition.x, Input.PointerPosition.y, 0);
    /// <summary>This frame's scaled duration in seconds (0 while time is frozen).</summary>
    public static float DT => Time.DeltaTime;

    /// <summary>This component's object.</summary>
    public SceneObject go => SceneObject;
    /// <summary>This component's placement.</summary>
    public Transform tf => Transform;
}
