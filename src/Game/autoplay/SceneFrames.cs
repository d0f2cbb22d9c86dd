namespace Game;

/// <summary>Counts the frames since the current scene loaded, for pilots that act on a scene's Nth frame.</summary>
public struct SceneFrames
{
    private int _loads;
    private bool _seen;

    /// <summary>Frames counted in the current scene, this one included.</summary>
    public int Count { get; private set; }

    /// <summary>Counts this frame; true when a scene has loaded since the last call (the count then starts again at 1).</summary>
    public bool Tick()
    {
        bool loaded = !_seen || Scenes.LoadCount != _loads;
        if (loaded)
        {
            _seen = true;
            _loads = Scenes.LoadCount;
            Count = 0;
        }
        Count++;
        return loaded;
    }
}
