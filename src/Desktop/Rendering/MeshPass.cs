using System.Numerics;
using Raylib_cs;
using Material = Engine.Material;
using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>
/// Lit meshes of one frame: collected, ordered by <see cref="DrawOrder"/>, then drawn with our shader and
/// each material's blend state. Everything is kept in reused arrays, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private const int FloatType = 0x1406;

    /// <summary>Triangles queued between two flushes: big enough that a flush costs little beside them, small
    /// enough that the rasteriser is handed its first batch early in the pass (see <see cref="GlFlush"/>).</summary>
    public const int FlushTriangles = 16384;

    /// <summary>One instance as the vertex shader reads it: the model matrix by columns, then the colour.</summary>
    private struct Instance
    {
        public Matrix4x4 Model;
        public Vector4 Color;
    }

    /// <summary>Sorted items drawn as one: the first item (whose index is also its first instance's) and how many.</summary>
    private struct Run
    {
        public int Item, Count;
    }

    private readonly Shader _shader;
    private readonly int _locMvp, _locTexture, _locLightDir, _locLightColor, _locSky, _locGround, _locCutoff, _locPremultiply, _locTexTransform, _locFogColor, _locFogRange;
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly Dictionary<Material, MaterialState> _states = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Texture?, float, bool, V2, V2, int, int, int, bool), int> _batches = [];

    private DrawItem[] _items = new DrawItem[256];
    private int _count;
    private Matrix4x4[] _models = new Matrix4x4[256];
    private Mesh[] _meshOf = new Mesh[256];
    private MaterialState[] _stateOf = new MaterialState[256];
    private Instance[] _instances = new Instance[256];
    private Run[] _runs = new Run[256];
    private uint _instanceBuffer;
    private int _instanceBufferBytes;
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

    /// <summary>Times the last frame's pass handed its draws to the GPU before its end.</summary>
    public int Flushes { get; private set; }

    /// <summary>Material uniforms written in the last frame: only those that changed from one draw to the next.</summary>
    public int UniformWrites { get; private set; }

    public MeshPass(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _shader = Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        _locMvp = Raylib.GetShaderLocation(_shader, "mvp");
        _locTexture = Raylib.GetShaderLocation(_shader, "texture0");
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
        }
        _models[r] = ViewMath.ToRaylib(localToWorld);
        _meshOf[r] = mesh;
        // A transform that mirrors (negative determinant) turns clockwise faces counter-clockwise on screen.
        bool mirrored = Determinant3(localToWorld) < 0;
        int meshId = _meshes.Id(mesh);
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
            _items[_count] = new DrawItem
            {
                Renderer = r, Material = _count, Queue = st.Queue, Depth = depth, Sequence = _count,
                Batch = st.Batch, Mesh = meshId, Mirrored = mirrored,
            };
            _count++;
        }
    }

    /// <summary>
    /// Draws what was queued. Call between the engine camera's matrices being set and the end of 3D, with the
    /// counter-clockwise side culled (the engine's front faces are clockwise on screen). Neighbours in the drawing
    /// order with the same mesh, draw state and facing become one instanced draw per mesh chunk (see
    /// <see cref="DrawOrder.DrawsWith"/>); their model matrices and colours go to one instance buffer, uploaded once a frame.
    /// </summary>
    public void Draw()
    {
        DrawCalls = 0;
        Flushes = 0;
        UniformWrites = 0;
        var items = _items.AsSpan(0, _count);
        DrawOrder.Sort(items);
        if (items.Length == 0)
        {
            if (_frame % 60 == 0) SweepStates();
            return;
        }
        int runs = FillInstances(items);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_shader.Id);
        SetGlobals();
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(_locMvp, mvp);
        int sampler = 0;
        Rlgl.SetUniform(_locTexture, &sampler, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);

        bool depthWrite = true, blending = true, mirrored = false;
        int src = -1, dst = -1;
        uint texture = uint.MaxValue;
        MaterialState? lastState = null;
        bool first = true;
        float lastCutoff = 0, lastPre = 0;
        var lastTexTransform = default(Vector4);
        Rlgl.EnableDepthMask();
        int queued = 0;
        for (int r = 0; r < runs; r++)
        {
            ref readonly var run = ref _runs[r];
            ref readonly var item = ref items[run.Item];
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
                    // Changing the blend mode flushes raylib's batch, which leaves no program in use.
                    Rlgl.SetBlendMode(BlendMode.Custom);
                    Rlgl.EnableShader(_shader.Id);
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
                    Rlgl.SetUniform(_locCutoff, &cutoff, (int)ShaderUniformDataType.Float, 1);
                    lastCutoff = cutoff;
                    UniformWrites++;
                }
                if (first || pre != lastPre)
                {
                    Rlgl.SetUniform(_locPremultiply, &pre, (int)ShaderUniformDataType.Float, 1);
                    lastPre = pre;
                    UniformWrites++;
                }
                if (first || texTransform != lastTexTransform)
                {
                    Rlgl.SetUniform(_locTexTransform, &texTransform, (int)ShaderUniformDataType.Vec4, 1);
                    lastTexTransform = texTransform;
                    UniformWrites++;
                }
                first = false;
                uint id = _textures.Get(st.Texture).Id;
                if (id != texture)
                {
                    texture = id;
                    Rlgl.EnableTexture(id);
                }
            }

            if (item.Mirrored != mirrored)
            {
                mirrored = !mirrored;
                Rlgl.SetCullFace(mirrored ? 1 : 0);
            }
            var chunks = _meshes.Get(_meshOf[item.Renderer]);
            for (int c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                if (!Rlgl.EnableVertexArray(chunk.VaoId)) continue;
                BindInstances(run.Item);
                Rlgl.DrawVertexArrayElementsInstanced(0, chunk.TriangleCount * 3, null, run.Count);
                UnbindInstances();
                DrawCalls++;
                queued += chunk.TriangleCount * run.Count;
            }
            if (queued >= FlushTriangles)
            {
                GlFlush.Now();
                Flushes++;
                queued = 0;
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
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

    /// <summary>Splits the sorted items into runs that draw as one, writes their instances in run order and uploads them; returns the number of runs.</summary>
    private int FillInstances(ReadOnlySpan<DrawItem> items)
    {
        if (_instances.Length < items.Length) Array.Resize(ref _instances, Math.Max(items.Length, _instances.Length * 2));
        if (_runs.Length < items.Length) Array.Resize(ref _runs, Math.Max(items.Length, _runs.Length * 2));
        int runs = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var color = Quads.ToColor(_stateOf[item.Material].Color);
            _instances[i] = new Instance
            {
                Model = Matrix4x4.Transpose(_models[item.Renderer]),
                Color = new Vector4(color.R, color.G, color.B, color.A) / 255f,
            };
            if (runs > 0 && DrawOrder.DrawsWith(items[_runs[runs - 1].Item], item)) _runs[runs - 1].Count++;
            else _runs[runs++] = new Run { Item = i, Count = 1 };
        }
        int bytes = items.Length * sizeof(Instance);
        fixed (Instance* p = _instances)
        {
            if (bytes > _instanceBufferBytes)
            {
                if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
                _instanceBufferBytes = _instances.Length * sizeof(Instance);
                _instanceBuffer = Rlgl.LoadVertexBuffer(p, _instanceBufferBytes, true);
            }
            else Rlgl.UpdateVertexBuffer(_instanceBuffer, p, bytes, 0);
        }
        return runs;
    }

    /// <summary>Points the bound mesh's instance attributes at the instances from <paramref name="first"/> on.</summary>
    private void BindInstances(int first)
    {
        Rlgl.EnableVertexBuffer(_instanceBuffer);
        int stride = sizeof(Instance), at = first * stride;
        for (uint i = 0; i < 4; i++)
        {
            uint loc = LitShader.TransformLocation + i;
            Rlgl.EnableVertexAttribute(loc);
            Rlgl.SetVertexAttribute(loc, 4, FloatType, false, stride, at + (int)i * 16);
            Rlgl.SetVertexAttributeDivisor(loc, 1);
        }
        Rlgl.EnableVertexAttribute(LitShader.ColorLocation);
        Rlgl.SetVertexAttribute(LitShader.ColorLocation, 4, FloatType, false, stride, at + 64);
        Rlgl.SetVertexAttributeDivisor(LitShader.ColorLocation, 1);
    }

    /// <summary>Leaves the mesh's vertex array as raylib made it, so other programs drawing the mesh read no instance data.</summary>
    private static void UnbindInstances()
    {
        for (uint loc = LitShader.TransformLocation; loc <= LitShader.ColorLocation; loc++)
        {
            Rlgl.SetVertexAttributeDivisor(loc, 0);
            Rlgl.DisableVertexAttribute(loc);
        }
    }

    private void SetGlobals()
    {
        var dir = LightDirection;
        var lc = V3.Mul(LightColor, Tint);
        var sky = V3.Mul(SkyAmbient, Tint);
        var ground = V3.Mul(GroundAmbient, Tint);
        var fogColor = FogColor;
        var fogRange = new Vector2(FogStart, FogEnd);
        Rlgl.SetUniform(_locLightDir, &dir, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_locLightColor, &lc, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_locSky, &sky, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_locGround, &ground, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_locFogColor, &fogColor, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_locFogRange, &fogRange, (int)ShaderUniformDataType.Vec2, 1);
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
        if (st.Version != m.Version)
        {
            st.Read(m);
            var key = st.DrawKey;
            if (!_batches.TryGetValue(key, out st.Batch))
            {
                st.Batch = _batches.Count + 1;
                _batches.Add(key, st.Batch);
            }
        }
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
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        Raylib.UnloadShader(_shader);
    }
}
