namespace Game;

/// <summary>
/// One number that sums up a play as it stands: the state, the money, the coins, the level and where the
/// runner is. Two runs of the same play have the same value after every frame; a replay compares them.
/// </summary>
public static class PlayCheck
{
    /// <summary>The value of the play as it stands now.</summary>
    public static long Value()
    {
        ulong h = 14695981039346656037UL;
        Mix(ref h, (ulong)GameController.State);
        Mix(ref h, (ulong)GameController.Level);
        Mix(ref h, (ulong)Time.FrameCount);
        if (SceneObject.FindFirst<GameManagers>() is { } money)
            Mix(ref h, BitConverter.SingleToUInt32Bits(money.score));
        if (SceneObject.FindFirst<CanvasController>() is { } canvas)
            Mix(ref h, BitConverter.SingleToUInt32Bits(canvas.coin));
        if (SceneObject.FindFirst<PlayerMovement>() is { } runner)
        {
            var p = runner.Transform.Position;
            Mix(ref h, BitConverter.SingleToUInt32Bits(p.x));
            Mix(ref h, BitConverter.SingleToUInt32Bits(p.y));
            Mix(ref h, BitConverter.SingleToUInt32Bits(p.z));
        }
        return (long)h;
    }

    /// <summary>
    /// The check of a scene of another game: the state, the level and the frame, with four values of that scene's
    /// own play (where its player is, its score …), so a replay that drifts in that scene is caught.
    /// </summary>
    public static long Of(float a, float b = 0, float c = 0, float d = 0)
    {
        ulong h = 14695981039346656037UL;
        Mix(ref h, (ulong)GameController.State);
        Mix(ref h, (ulong)GameController.Level);
        Mix(ref h, (ulong)Time.FrameCount);
        Mix(ref h, BitConverter.SingleToUInt32Bits(a));
        Mix(ref h, BitConverter.SingleToUInt32Bits(b));
        Mix(ref h, BitConverter.SingleToUInt32Bits(c));
        Mix(ref h, BitConverter.SingleToUInt32Bits(d));
        return (long)h;
    }

    private static void Mix(ref ulong h, ulong v)
    {
        h ^= v;
        h *= 1099511628211UL;
        h ^= h >> 29;
    }
}
