namespace Engine;

/// <summary>
/// Surface settings a renderer draws a mesh with: a shader name, the main colour ("_Color"), named colour and
/// number properties, textures with offset/scale ("_MainTex" is the main one), shader keywords and a render queue.
/// Ints and floats share one table (an int property is a float holding a whole number), as blend-state
/// properties such as "_SrcBlend" are read either way.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>The name of the main colour property.</summary>
    public const string MainColorName = "_Color";
    /// <summary>The name of the main texture property.</summary>
    public const string MainTextureName = "_MainTex";
    /// <summary><see cref="RenderQueue"/> value meaning "whatever the shader uses".</summary>
    public const int ShaderQueue = -1;
    /// <summary>Render queues: opaque geometry first, then alpha-tested, then transparent, drawn back to front.</summary>
    public const int GeometryQueue = 2000, AlphaTestQueue = 2450, TransparentQueue = 3000;

    private readonly Dictionary<string, Col> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSlot> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private int _renderQueue = ShaderQueue;

    /// <summary>The name of the shader the material draws with.</summary>
    public string ShaderName { get; set; }

    /// <summary>Changes on every edit, so a renderer can cache what it derived from the material.</summary>
    public int Version { get; private set; }

    /// <summary>A material with no properties set, drawn by <paramref name="shaderName"/>.</summary>
    public Material(string shaderName = "Standard", string name = "Material")
    {
        ShaderName = shaderName;
        Name = name;
        // The standard lit shader's blend state: opaque.
        _colors[MainColorName] = new Col(1, 1, 1, 1);
        _numbers["_SrcBlend"] = 1;
        _numbers["_DstBlend"] = 0;
        _numbers["_ZWrite"] = 1;
        _numbers["_Cutoff"] = 0.5f;
        _numbers["_Mode"] = 0;
        _textures[MainTextureName] = TextureSlot.Empty;
    }

    /// <summary>A copy of <paramref name="source"/>: same name, shader, properties, keywords and queue; textures stay shared.</summary>
    public Material(Material source) : this(source.ShaderName, source.Name) => CopyPropertiesFrom(source);

    /// <summary>Makes this material draw like <paramref name="source"/>: its shader, colours, numbers, textures (shared), keywords and queue.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        ShaderName = source.ShaderName;
        _colors.Clear();
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        _numbers.Clear();
        foreach (var kv in source._numbers) _numbers[kv.Key] = kv.Value;
        _textures.Clear();
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
        _keywords.Clear();
        foreach (var k in source._keywords) _keywords.Add(k);
        _renderQueue = source._renderQueue;
        Version++;
    }

    /// <summary>The main colour ("_Color").</summary>
    public Col Color
    {
        get => GetColor(MainColorName);
        set => SetColor(MainColorName, value);
    }

    /// <summary>The main texture, or null.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>The main texture's offset in texture coordinates (scrolling water, belts).</summary>
    public V2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    /// <summary>The main texture's tiling.</summary>
    public V2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    /// <summary>-1 (<see cref="ShaderQueue"/>) uses the shader's queue; see <see cref="EffectiveRenderQueue"/>.</summary>
    public int RenderQueue
    {
        get => _renderQueue;
        set { _renderQueue = value; Version++; }
    }

    /// <summary>The queue the renderer sorts by: opaque before 2450 (cut-out), transparent from 3000, drawn back to front.</summary>
    public int EffectiveRenderQueue => _renderQueue >= 0 ? _renderQueue : GeometryQueue;

    /// <summary>True when a colour, number or texture named <paramref name="name"/> is set.</summary>
    public bool HasProperty(string name) => _colors.ContainsKey(name) || _numbers.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>An unknown name reads as transparent black.</summary>
    public Col GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : default;

    /// <summary>Sets the colour property <paramref name="name"/>.</summary>
    public void SetColor(string name, Col value)
    {
        _colors[name] = value;
        Version++;
    }

    /// <summary>The number property <paramref name="name"/>, or 0 when not set.</summary>
    public float GetFloat(string name) => _numbers.TryGetValue(name, out var f) ? f : 0f;

    /// <summary>Sets the number property <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value)
    {
        _numbers[name] = value;
        Version++;
    }

    /// <summary>The number property <paramref name="name"/>, rounded to an integer.</summary>
    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    /// <summary>Sets the number property <paramref name="name"/> to an integer.</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>The texture property <paramref name="name"/>, or null.</summary>
    public Texture? GetTexture(string name) => Slot(name).Texture;

    /// <summary>Sets the texture property <paramref name="name"/>.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        _textures[name] = Slot(name) with { Texture = texture };
        Version++;
    }

    /// <summary>The offset of the texture property <paramref name="name"/>.</summary>
    public V2 GetTextureOffset(string name) => Slot(name).Offset;

    /// <summary>Sets the offset of the texture property <paramref name="name"/>.</summary>
    public void SetTextureOffset(string name, V2 offset)
    {
        _textures[name] = Slot(name) with { Offset = offset };
        Version++;
    }

    /// <summary>The tiling of the texture property <paramref name="name"/>.</summary>
    public V2 GetTextureScale(string name) => Slot(name).Scale;

    /// <summary>Sets the tiling of the texture property <paramref name="name"/>.</summary>
    public void SetTextureScale(string name, V2 scale)
    {
        _textures[name] = Slot(name) with { Scale = scale };
        Version++;
    }

    /// <summary>Switches the shader keyword <paramref name="keyword"/> on.</summary>
    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword)) Version++;
    }

    /// <summary>Switches the shader keyword <paramref name="keyword"/> off.</summary>
    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) Version++;
    }

    /// <summary>True when the shader keyword <paramref name="keyword"/> is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>The shader keywords switched on.</summary>
    public IReadOnlyCollection<string> Keywords => _keywords;

    private TextureSlot Slot(string name) => _textures.TryGetValue(name, out var t) ? t : TextureSlot.Empty;

    private readonly record struct TextureSlot(Texture? Texture, V2 Offset, V2 Scale)
    {
        public static readonly TextureSlot Empty = new(null, V2.O, V2.I);
    }
}
