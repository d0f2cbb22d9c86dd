using Raylib_cs;

namespace Desktop;

/// <summary>Test-scene helper: resizes the window on its second frame, as a player dragging its corner would.</summary>
internal sealed class WindowResizer : Script
{
    public const int Width = 720, Height = 1280;
    private int _frame;

    protected override void OnUpdate()
    {
        if (++_frame == 2) Raylib.SetWindowSize(Width, Height);
    }
}
