using System.Numerics;
using Raylib_cs;
using Material = Engine.Material;
using Mesh = Engine.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Desktop;

/// <summary>
/// Lit meshes of one frame: collected, ordered by <see cref="DrawOrder"/>, then drawn with our shader and
/// each material's blend state. Everything is kept in reused arrays, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly Shader _shader;
    private RlMaterial _material;
    private readonly int _locLightDir, _locLightColor, _locSky, _locGround, _locCutoff, _locPremultiply, _locTexTransform, _locFogColor, _locFogRange;
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly Dictionary<Material, MaterialState> _states = new(ReferenceEqualityComparer.Instance);

    private DrawItem[] _items = new DrawItem[256];
    private int _count;
    private Matrix4x4[] _models = new Matrix4x4[256];
    private Mesh[] _meshOf = new Mesh[256];
    // A transform that mirrors (negative determinant) turns clockwise faces counter-clockwise on screen.
    private bool[] _mirrored = new bool[256];
    private MaterialState[] _stateOf = new MaterialState[256];
    private int _renderers;
    private int _frame;
    private Frustum _frustum;
    private bool _cull;

    /// <summary>Direction the light travels (engine world), its colour, and the ambient from above and from below.</summary>
    public V3 LightDirection { get; set; } = V3.Nor(new V3(-0.35f, -0.8f, 0.5f));
    public V3 LightColor { get; set; } = new(0.55f, 0.55f, 0.55f);
    public V3 SkyAmbient { get; set; } = new(0.62f, 0.63f, 0.68f);
    public V3 GroundAmbient { get; set; } = new(0.42f, 0.4f, 0.38f);
    /// <summary>Multiplies the light and both ambients (the camera's light tint).</summary>
    public V3 Tint { get; set; } = V3.I;
    /// <summary>Colour far surfaces fade to, from <see cref="FogStart"/> to full at <see cref="FogEnd"/> (view distance); an empty range: none.</summary>
    public V3 FogColor { get; set; }
    public float FogStart { get; set; }
    public float FogEnd { get; set; }

    public int DrawCalls { get; private set; }

    /// <summary>Material uniforms written in the last frame: only those that changed from one draw to the next.</summary>
    public int UniformWrites { get; private set; }

    public MeshPass(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _locLightDir = Raylib.GetShaderLocation(_shader, "lightDir");
        _locLightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _locSky = Raylib.GetShaderLocation(_shader, "skyColor");
        _locGround = Raylib.GetShaderLocation(_shader, "groundColor");
        _locCutoff = Raylib.GetShaderLocation(_shader, "alphaCutoff");
        _locPremultiply = Raylib.GetShaderLocation(_shader, "premultiply");
        _locTexTransform = Raylib.GetShaderLocation(_shader, "texTransform");
        _locFogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _locFogRange = Raylib.GetShaderLocation(_shader, "fogRange");
    }

    public void Begin()
    {
        _count = 0;
        _renderers = 0;
        _cull = false;
        Culled = 0;
        _frame++;
    }

    /// <summary>Renderers skipped this frame because they lay outside the view.</summary>
    public int Culled { get; private set; }

    public void Begin(in Frustum frustum)
    {
        Begin();
        _frustum = frustum;
        _cull = true;
    }

    /// <summary>Queues <paramref name="mesh"/> at <paramref name="localToWorld"/> once per material; <paramref name="depth"/> is its distance ahead of the camera.</summary>
    public void Add(Mesh mesh, in Matrix4 localToWorld, float depth, IReadOnlyList<Material> materials)
    {
        if (mesh.Triangles.Count == 0 || materials.Count == 0) return;
        if (_cull)
        {
            var (centre, radius) = _meshes.Bounds(mesh);
            var m = localToWorld;
            float scale = MathF.Sqrt(MathF.Max(m.m00 * m.m00 + m.m10 * m.m10 + m.m20 * m.m20,
                MathF.Max(m.m01 * m.m01 + m.m11 * m.m11 + m.m21 * m.m21, m.m02 * m.m02 + m.m12 * m.m12 + m.m22 * m.m22)));
            if (!_frustum.Intersects(m.MultiplyPoint3x4(centre), radius * scale))
            {
                Culled++;
                return;
            }
        }
        int r = _renderers++;
        if (r == _models.Length)
        {
            Array.Resize(ref _models, r * 2);
            Array.Resize(ref _meshOf, r * 2);
            Array.Resize(ref _mirrored, r * 2);
        }
        _models[r] = ViewMath.ToRaylib(localToWorld);
        _meshOf[r] = mesh;
        _mirrored[r] = Determinant3(localToWorld) < 0;
        for (int i = 0; i < materials.Count; i++)
        {
            var m = materials[i];
            if (!m.IsAlive()) continue;
            var st = State(m);
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _count * 2);
                Array.Resize(ref _stateOf, _count * 2);
            }
            _stateOf[_count] = st;
            _items[_count] = new DrawItem { Renderer = r, Material = _count, Queue = st.Queue, Depth = depth, Sequence = _count };
            _count++;
        }
    }

    /// <summary>
    /// Draws what was queued. Call between the engine camera's matrices being set and the end of 3D, with the
    /// counter-clockwise side culled (the engine's front faces are clockwise on screen).
    /// </summary>
    public void Draw()
    {
        DrawCalls = 0;
        var items = _items.AsSpan(0, _count);
        DrawOrder.Sort(items);

        var dir = LightDirection;
        var lc = V3.Mul(LightColor, Tint);
        var sky = V3.Mul(SkyAmbient, Tint);
        var ground = V3.Mul(GroundAmbient, Tint);
        Raylib.SetShaderValue(_shader, _locLightDir, &dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locLightColor, &lc, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locSky, &sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locGround, &ground, ShaderUniformDataType.Vec3);
        var fogColor = FogColor;
        var fogRange = new System.Numerics.Vector2(FogStart, FogEnd);
        Raylib.SetShaderValue(_shader, _locFogColor, &fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locFogRange, &fogRange, ShaderUniformDataType.Vec2);

        bool depthWrite = true, blending = true, mirrored = false;
        int src = -1, dst = -1;
        UniformWrites = 0;
        MaterialState? lastState = null;
        bool first = true;
        float lastCutoff = 0, lastPre = 0;
        var lastTexTransform = default(Vector4);
        Rlgl.EnableDepthMask();
        foreach (ref readonly var item in items)
        {
            var st = _stateOf[item.Material];
            if (st.DepthWrite != depthWrite)
            {
                depthWrite = st.DepthWrite;
                if (depthWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
            }
            if (st.Blends != blending || st.Blends && (st.GlSrc != src || st.GlDst != dst))
            {
                blending = st.Blends;
                if (blending)
                {
                    Rlgl.EnableColorBlend();
                    Rlgl.SetBlendFactors(st.GlSrc, st.GlDst, Gl.FuncAdd);
                    Rlgl.SetBlendMode(BlendMode.Custom);
                    src = st.GlSrc;
                    dst = st.GlDst;
                }
                else Rlgl.DisableColorBlend();
            }
            // The program keeps its uniforms between draws: only what differs from the last draw is written.
            if (!ReferenceEquals(st, lastState))
            {
                lastState = st;
                float cutoff = st.AlphaCutoff, pre = st.Premultiply ? 1 : 0;
                var texTransform = new Vector4(st.Scale.x, st.Scale.y, st.Offset.x, st.Offset.y);
                if (first || cutoff != lastCutoff)
                {
                    Raylib.SetShaderValue(_shader, _locCutoff, &cutoff, ShaderUniformDataType.Float);
                    lastCutoff = cutoff;
                    UniformWrites++;
                }
                if (first || pre != lastPre)
                {
                    Raylib.SetShaderValue(_shader, _locPremultiply, &pre, ShaderUniformDataType.Float);
                    lastPre = pre;
                    UniformWrites++;
                }
                if (first || texTransform != lastTexTransform)
                {
                    Raylib.SetShaderValue(_shader, _locTexTransform, &texTransform, ShaderUniformDataType.Vec4);
                    lastTexTransform = texTransform;
                    UniformWrites++;
                }
                first = false;
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = Quads.ToColor(st.Color);
                _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(st.Texture);
            }

            if (_mirrored[item.Renderer] != mirrored)
            {
                mirrored = !mirrored;
                Rlgl.SetCullFace(mirrored ? 1 : 0);
            }
            var chunks = _meshes.Get(_meshOf[item.Renderer]);
            ref readonly var model = ref _models[item.Renderer];
            for (int c = 0; c < chunks.Count; c++)
            {
                Raylib.DrawMesh(chunks[c], _material, model);
                DrawCalls++;
            }
        }
        // Leave raylib's usual state for what is drawn next (and the engine's cull side for the next pass).
        if (mirrored) Rlgl.SetCullFace(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Hold no meshes or materials from one frame to the next.
        Array.Clear(_meshOf, 0, _renderers);
        Array.Clear(_stateOf, 0, _count);
        if (_frame % 60 == 0) SweepStates();
    }

    private static float Determinant3(in Matrix4 m) =>
        m.m00 * (m.m11 * m.m22 - m.m12 * m.m21) - m.m01 * (m.m10 * m.m22 - m.m12 * m.m20) + m.m02 * (m.m10 * m.m21 - m.m11 * m.m20);

    private MaterialState State(Material m)
    {
        if (!_states.TryGetValue(m, out var st))
        {
            st = new MaterialState();
            _states.Add(m, st);
        }
        if (st.Version != m.Version) st.Read(m);
        st.LastUsed = _frame;
        return st;
    }

    private readonly List<Material> _doomed = [];

    private void SweepStates()
    {
        // Materials outlive the objects that drew them (instances made for a renderer are never destroyed by
        // hand), so forget every state not used for a while, not only those of destroyed materials.
        foreach (var (m, st) in _states)
            if (m.IsDestroyed || _frame - st.LastUsed > 600) _doomed.Add(m);
        foreach (var m in _doomed) _states.Remove(m);
        _doomed.Clear();
    }

    public void Dispose()
    {
        // The material's maps array is raylib's; its shader is ours.
        Raylib.UnloadShader(_shader);
        _material.Shader = default;
    }
}
