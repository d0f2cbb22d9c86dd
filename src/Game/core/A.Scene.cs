namespace Game;

public static partial class A
{
    /// <summary>The physics gravity.</summary>
    public static V3 G
    {
        get => Physics.Gravity;
        set => Physics.Gravity = value;
    }

    /// <summary>The scene's main camera.</summary>
    public static Camera? Cam => Camera.Main;
}
