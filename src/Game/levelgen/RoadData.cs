namespace Game;

/// <summary>One placed road piece: the direction the road leaves it by, its grid cell, and the yaw it is entered with.</summary>
public sealed class RoadData
{
    /// <summary>Direction in which the road leaves this piece; it decides where the next piece goes.</summary>
    public RoadDir dir;

    /// <summary>Grid cell of the piece.</summary>
    public V3I pos;

    /// <summary>Rotation about the up axis that turns +z into the heading the road enters with.</summary>
    public Q rot;

    /// <summary>A piece leaving by <paramref name="dir"/> at cell <paramref name="pos"/>, entered with yaw <paramref name="rot"/>.</summary>
    public RoadData(RoadDir dir, V3I pos, Q rot)
    {
        this.dir = dir;
        this.pos = pos;
        this.rot = rot;
    }

    /// <summary>The direction and cell, for the log.</summary>
    public override string ToString() => $"{dir} {pos}";
}
