namespace Engine;

/// <summary>
/// Feeds the engine's input once per frame, at the start of the frame. The frame arrives with the previous
/// frame's held state and pointer position kept and its edge flags and typed text cleared; the source
/// records what happened since.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes this frame's pointer, keys and screen size into <paramref name="frame"/>.</summary>
    public void Fill(InputFrame frame);
}
