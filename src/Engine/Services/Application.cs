namespace Engine;

/// <summary>Short forms of <see cref="Services.Application"/> for game code.</summary>
public static class Application
{
    /// <summary>Always false: there is no editor around the desktop game.</summary>
    public static bool IsEditor => Services.Application.IsEditor;

    /// <summary>The frames per second the loop aims at.</summary>
    public static int TargetFrameRate
    {
        get => Services.Application.TargetFrameRate;
        set => Services.Application.TargetFrameRate = value;
    }

    /// <summary>True once the game was asked to quit.</summary>
    public static bool IsQuitRequested => Services.Application.IsQuitRequested;

    /// <summary>Asks the host to stop after the current frame (quit hooks run, the store is saved).</summary>
    public static void Quit() => Services.Application.Quit();
}
