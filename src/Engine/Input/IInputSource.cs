namespace Engine;

/// <summary>
/// Feeds the engine's input once per frame, at the start of the frame. The frame arrives with the previous
/// frame's held state and pointer position kept and its edge flags and typed text cleared; the source
/// records what happened since.
/// </summary>
public interface IInputSource
{
    public void Fill(InputFrame frame);
}
