namespace Game;

/// <summary>
/// Base of the game's script components: the facade's state and input queries as statics, plus cached
/// access to the component's own scene object, transform and rigid body.
/// </summary>
public abstract partial class MB : Script
{
    /// <summary>A pointer position a derived component keeps for its own use (where a touch went down, say).</summary>
    public V3 mp;

    public static bool IsStarting => GameController.State == GameState.Starting;
    public static bool IsPlaying => GameController.State == GameState.Playing;
    public static bool IsPause => GameController.State == GameState.Pause;
    public static bool IsLevelCompleted => GameController.State == GameState.LevelCompleted;
    public static bool IsGameOver => GameController.State == GameState.GameOver;
    public static bool IsSettings => GameController.State == GameState.Settings;
    public static bool IsShifting => GameController.State == GameState.Shifting;

    public static bool IsClick => Input.PointerHeld;
    public static bool IsDown => Input.PointerDown;
    public static bool IsUp => Input.PointerUp;
    public static V3 MP => new(Input.PointerPosition.x, Input.PointerPosition.y, 0);
    public static float DT => Time.DeltaTime;

    public SceneObject go => SceneObject;
    public Transform tf => Transform;
}
