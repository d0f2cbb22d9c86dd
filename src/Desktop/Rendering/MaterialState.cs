namespace Desktop;

/// <summary>
/// What drawing with a material needs, read from its named properties once per material version rather
/// than once per draw. Blend factors are given in the engine's numbering and turned into GL's here.
/// </summary>
internal sealed class MaterialState
{
    public const string SrcBlend = "_SrcBlend", DstBlend = "_DstBlend", ZWrite = "_ZWrite", Cutoff = "_Cutoff";
    public const string AlphaTestKeyword = "_ALPHATEST_ON", PremultiplyKeyword = "_ALPHAPREMULTIPLY_ON";

    public int Version = -1;
    /// <summary>Frame the material was last drawn in, so states of materials no longer drawn can be dropped.</summary>
    public int LastUsed;
    public Col Color;
    public Texture? Texture;
    public V2 Offset;
    public V2 Scale;
    public int Queue;
    public bool AlphaTest;
    public float AlphaCutoff;
    public bool Premultiply;
    public bool DepthWrite;
    /// <summary>GL blend factors; ONE/ZERO means no blending.</summary>
    public int GlSrc, GlDst;

    /// <summary>A number shared by the states that draw alike apart from the colour (which goes per instance), given by the mesh pass.</summary>
    public int Batch;

    public bool Blends => !(GlSrc == Gl.One && GlDst == Gl.Zero);

    /// <summary>Everything but the colour that a draw with this material sets.</summary>
    public (Texture?, float, bool, V2, V2, int, int, int, bool) DrawKey =>
        (Texture, AlphaCutoff, Premultiply, Offset, Scale, Queue, GlSrc, GlDst, DepthWrite);

    public void Read(Material m)
    {
        Version = m.Version;
        Color = m.Color;
        Texture = m.MainTexture;
        Offset = m.MainTextureOffset;
        Scale = m.MainTextureScale;
        AlphaTest = m.IsKeywordEnabled(AlphaTestKeyword);
        AlphaCutoff = AlphaTest ? (m.HasProperty(Cutoff) ? m.GetFloat(Cutoff) : 0.5f) : -1f;
        Premultiply = m.IsKeywordEnabled(PremultiplyKeyword);
        Queue = DrawOrder.EffectiveQueue(m.RenderQueue, AlphaTest);
        int src = m.HasProperty(SrcBlend) ? m.GetInt(SrcBlend) : 1;
        int dst = m.HasProperty(DstBlend) ? m.GetInt(DstBlend) : 0;
        GlSrc = Gl.BlendFactor(src, Gl.One);
        GlDst = Gl.BlendFactor(dst, Gl.Zero);
        DepthWrite = !m.HasProperty(ZWrite) || m.GetInt(ZWrite) != 0;
    }
}

/// <summary>The few GL constants the renderer passes through raylib.</summary>
internal static class Gl
{
    public const int Zero = 0, One = 1, FuncAdd = 0x8006;

    /// <summary>The engine's blend factor numbers (0 zero, 1 one, 2 dst colour, 3 src colour, 4 1−dst colour,
    /// 5 src alpha, 6 1−src colour, 7 dst alpha, 8 1−dst alpha, 9 src alpha saturate, 10 1−src alpha) as GL's.</summary>
    public static int BlendFactor(int engine, int fallback) => engine switch
    {
        0 => Zero,
        1 => One,
        2 => 0x0306,
        3 => 0x0300,
        4 => 0x0307,
        5 => 0x0302,
        6 => 0x0301,
        7 => 0x0304,
        8 => 0x0305,
        9 => 0x0308,
        10 => 0x0303,
        _ => fallback,
    };
}
