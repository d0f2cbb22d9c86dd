namespace Game;

/// <summary>
/// Collects the parts of a generated building by colour and shows them as one merged mesh per colour, kept
/// under a key so that every copy of the building shares them.
/// </summary>
public sealed class HouseKit
{
    private readonly List<(Col Col, Mesh Part, V3 Pos, V3 Size, Q Rot)> _parts = [];

    /// <summary>A box centred on <paramref name="pos"/>.</summary>
    public void Box(Col c, V3 pos, V3 size, Q? rot = null) => _parts.Add((c, Shapes.Box, pos, size, rot ?? Q.O));

    /// <summary>An upright cylinder centred on <paramref name="centre"/>.</summary>
    public void Cylinder(Col c, V3 centre, V3 size) => _parts.Add((c, Shapes.Cylinder, centre, size, Q.O));

    /// <summary>A cone standing on <paramref name="basePos"/>.</summary>
    public void Cone(Col c, V3 basePos, V3 size) => _parts.Add((c, Shapes.Cone, basePos + new V3(0, size.y / 2, 0), size, Q.O));

    /// <summary>A half sphere standing on <paramref name="basePos"/>.</summary>
    public void Dome(Col c, V3 basePos, V3 size) => _parts.Add((c, Shapes.Dome, basePos, size, Q.O));

    /// <summary>A square hipped roof standing on <paramref name="basePos"/>, its corners on the footprint's.</summary>
    public void Pyramid(Col c, V3 basePos, V3 size) =>
        _parts.Add((c, Shapes.Get("Pyramid", m => Msh.Cone(m, 4, 0.7071f, 0.02f, 1, false)), basePos + new V3(0, size.y / 2, 0), size, Q.Euler(0, 45, 0)));

    /// <summary>A pitched roof over a w × d footprint at height y, its ridge along z, <paramref name="rise"/> high.</summary>
    public void Gable(Col c, float y, float w, float d, float rise)
    {
        float half = w / 2, slope = MathF.Sqrt(half * half + rise * rise), ang = MathF.Atan2(rise, half) * M.RadDeg;
        Box(c, new V3(-half / 2, y + rise / 2, 0), new V3(slope, 0.25f, d), Q.Euler(0, 0, ang));
        Box(c, new V3(half / 2, y + rise / 2, 0), new V3(slope, 0.25f, d), Q.Euler(0, 0, -ang));
        // Gable ends: a stack of narrowing slabs under the roof.
        for (int i = 0; i < 4; i++)
        {
            float t = (i + 0.5f) / 4;
            Box(c, new V3(0, y + rise * t * 0.9f, 0), new V3(w * (1 - t) * 0.95f, rise / 4, d - 0.3f));
        }
    }

    /// <summary>A row of <paramref name="count"/> windows on the front (+x) and back of a building <paramref name="width"/> deep.</summary>
    public void Windows(float width, float y, int count, float size, Col? frame = null)
    {
        for (int i = 0; i < count; i++)
        {
            float z = ((i + 0.5f) / count - 0.5f) * width * 0.8f;
            foreach (float x in (ReadOnlySpan<float>)[width / 2 + 0.03f, -width / 2 - 0.03f])
            {
                if (frame is { } f) Box(f, new V3(x, y, z), new V3(0.06f, size + 0.16f, size * 0.8f + 0.16f));
                Box(Palette.Hex(0x2E4A66), new V3(x + MathF.Sign(x) * 0.02f, y, z), new V3(0.06f, size, size * 0.8f));
            }
        }
    }

    /// <summary>Shows the collected parts under <paramref name="root"/>: one merged mesh per colour, shared by every building of <paramref name="key"/>.</summary>
    public void Show(SceneObject root, string key)
    {
        var cols = new List<Col>();
        foreach (var p in _parts)
            if (!cols.Contains(p.Col)) cols.Add(p.Col);
        for (int i = 0; i < cols.Count; i++)
        {
            var col = cols[i];
            var mesh = Shapes.Get(key + "/" + i, m =>
            {
                foreach (var p in _parts)
                    if (p.Col == col) MeshBatch.Add(m, p.Part, p.Pos, p.Size, p.Rot);
                m.MarkChanged();
            });
            Build.Show(Build.Node(root, "Part" + i), mesh, Palette.Solid(col));
        }
    }
}
