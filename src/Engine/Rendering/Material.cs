namespace Engine;

/// <summary>
/// Surface settings a renderer draws a mesh with: a shader name, the main colour ("_Color"), named colour and
/// number properties, textures with offset/scale ("_MainTex" is the main one), shader keywords and a render queue.
/// Ints and floats share one table (an int property is a float holding a whole number), as blend-state
/// properties such as "_SrcBlend" are read either way.
/// </summary>
public sealed class Material : EngineObject
{
    public const string MainColorName = "_Color";
    public const string MainTextureName = "_MainTex";
    /// <summary><see cref="RenderQueue"/> value meaning "whatever the shader uses".</summary>
    public const int ShaderQueue = -1;
    public const int GeometryQueue = 2000, AlphaTestQueue = 2450, TransparentQueue = 3000;

    private readonly Dictionary<string, Col> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSlot> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private int _renderQueue = ShaderQueue;

    public string ShaderName { get; set; }

    /// <summary>Changes on every edit, so a renderer can cache what it derived from the material.</summary>
    public int Version { get; private set; }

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

    public bool HasProperty(string name) => _colors.ContainsKey(name) || _numbers.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>An unknown name reads as transparent black.</summary>
    public Col GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : default;

    public void SetColor(string name, Col value)
    {
        _colors[name] = value;
        Version++;
    }

    public float GetFloat(string name) => _numbers.TryGetValue(name, out var f) ? f : 0f;

    public void SetFloat(string name, float value)
    {
        _numbers[name] = value;
        Version++;
    }

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Texture? GetTexture(string name) => Slot(name).Texture;

    public void SetTexture(string name, Texture? texture)
    {
        _textures[name] = Slot(name) with { Texture = texture };
        Version++;
    }

    public V2 GetTextureOffset(string name) => Slot(name).Offset;

    public void SetTextureOffset(string name, V2 offset)
    {
        _textures[name] = Slot(name) with { Offset = offset };
        Version++;
    }

    public V2 GetTextureScale(string name) => Slot(name).Scale;

    public void SetTextureScale(string name, V2 scale)
    {
        _textures[name] = Slot(name) with { Scale = scale };
        Version++;
    }

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public IReadOnlyCollection<string> Keywords => _keywords;

    private TextureSlot Slot(string name) => _textures.TryGetValue(name, out var t) ? t : TextureSlot.Empty;

    private readonly record struct TextureSlot(Texture? Texture, V2 Offset, V2 Scale)
    {
        public static readonly TextureSlot Empty = new(null, V2.O, V2.I);
    }
}
