namespace Engine;

/// <summary>
/// Draws the engine's state; the desktop implements it, headless runs have none.
/// <see cref="RenderWorld"/> comes at the render point of the frame, <see cref="RenderGui"/> after the GUI
/// pass has recorded its commands (canvas and GUI on top, then present).
/// </summary>
public interface IRenderer
{
    /// <summary>Draws the world through its cameras.</summary>
    public void RenderWorld();

    /// <summary>Draws the canvases and the immediate-mode GUI over the world, then presents the frame.</summary>
    public void RenderGui();
}
