namespace Games.Arena;

/// <summary>
/// What the camera rig follows in the arena: the player's hole, held back from the walls so that more of the
/// floor than of the park beyond shows, but never so far that the hole leaves the middle of the screen (a
/// <see cref="band"/> of it): the player always sees where it is going. It works out the view's footprint on the
/// ground from where the rig stands over it, so it keeps up as the camera backs off. Created before the rig, so
/// the rig follows this frame's point.
/// </summary>
public sealed class ArenaFocus : MB
{
    public Hole? player;
    public CameraController? rig;
    /// <summary>Half the walled floor, x and z, out to the walls' outer faces.</summary>
    public V2 bounds = new(31, 31);
    public float pitch = 57, fieldOfView = 60;
    /// <summary>How far from the screen's centre the hole may stand, as a share of half the screen each way.</summary>
    public float band = 0.25f;

    protected override void OnUpdate()
    {
        if (!player.IsAlive())
            return;
        if (!rig.IsAlive())
            return;
        var offset = rig.Offset + rig.DeltaOffset;
        float aspect = Input.ScreenHeight > 0 ? (float)Input.ScreenWidth / Input.ScreenHeight : 9f / 16f;
        tf.Position = Clamp(player.tf.Position, offset, aspect);
    }

    /// <summary>Where the rig should look for a hole at <paramref name="at"/>, with the rig <paramref name="offset"/> from that point.</summary>
    public V3 Clamp(V3 at, V3 offset, float aspect)
    {
        float height = offset.y;
        if (height <= 0.01f)
            return at;
        float tanV = MathF.Tan(fieldOfView * 0.5f * M.DegRad), tanH = tanV * aspect;
        float s = MathF.Sin(pitch * M.DegRad), c = MathF.Cos(pitch * M.DegRad);
        // Rows of the screen meet the ground this far ahead of the focus point (negative: behind it).
        float near = Ahead(-tanV), far = Ahead(tanV);
        float halfWidth = MathF.Sqrt(offset.x * offset.x + offset.y * offset.y + offset.z * offset.z) * tanH;

        // Held back so the floor fills the view, as far as the band lets the hole go from the middle.
        float x = halfWidth >= bounds.x ? 0 : M.Clamp(at.x, -(bounds.x - halfWidth), bounds.x - halfWidth);
        x = M.Clamp(x, at.x - halfWidth * band, at.x + halfWidth * band);
        float z = at.z;
        if (z + far > bounds.y)
            z = bounds.y - far;
        if (z + near < -bounds.y)
            z = -bounds.y - near;
        z = M.Clamp(z, at.z - Ahead(tanV * band), at.z - Ahead(-tanV * band));
        return new V3(x, at.y, z);

        // Forward distance on the ground from the focus to where the screen row at tan t (up positive) lands.
        float Ahead(float t)
        {
            // The ray: forward (0, -s, c) plus up (0, c, s) times t.
            float dy = -s + c * t, dz = c + s * t;
            if (dy >= -1e-4f)
                return 1000;
            return offset.z + dz * (height / -dy);
        }
    }
}
