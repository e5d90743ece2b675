using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// How a surface looks: colour, texture (with offset and scale per texture property, the main one
/// named "_MainTex"), shader keywords ("_EMISSION" turns on <see cref="EmissionColor"/>), lighting
/// and blending. Every change bumps <see cref="Version"/>.
/// Renderers share a material until one asks for its own copy (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material
{
    /// <summary>The texture property the main texture's offset and scale are stored under.</summary>
    public const string MainTextureProperty = "_MainTex";
    /// <summary>The keyword that makes the emission colour glow.</summary>
    public const string EmissionKeyword = "_EMISSION";
    /// <summary>Render queue of opaque surfaces.</summary>
    public const int OpaqueQueue = 2000;
    /// <summary>Render queue of transparent surfaces (drawn after opaque ones, back to front).</summary>
    public const int TransparentQueue = 3000;

    readonly Dictionary<string, Vector2> _offsets;
    readonly Dictionary<string, Vector2> _scales;
    readonly HashSet<string> _keywords;
    Color _color = Color.White;
    Color _emission = Color.Black;
    Texture2D? _mainTexture;
    bool _unlit, _transparent;
    float _smoothness = 0.2f;
    int? _renderQueue;

    /// <summary>A white, lit, opaque material.</summary>
    public Material(string name = "Material")
    {
        Name = name;
        _offsets = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        _scales = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        _keywords = new HashSet<string>(StringComparer.Ordinal);
    }

    Material(Material from)
    {
        Name = from.Name;
        _offsets = new Dictionary<string, Vector2>(from._offsets, StringComparer.Ordinal);
        _scales = new Dictionary<string, Vector2>(from._scales, StringComparer.Ordinal);
        _keywords = new HashSet<string>(from._keywords, StringComparer.Ordinal);
        _color = from._color;
        _emission = from._emission;
        _mainTexture = from._mainTexture;
        _unlit = from._unlit;
        _transparent = from._transparent;
        _smoothness = from._smoothness;
        _renderQueue = from._renderQueue;
    }

    /// <summary>Name, for log lines and debugging.</summary>
    public string Name { get; set; }
    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }
    /// <summary>Base colour, multiplied with the texture and vertex colours.</summary>
    public Color Color { get => _color; set => Set(ref _color, value); }
    /// <summary>Glow colour added on top of lighting while "_EMISSION" is enabled.</summary>
    public Color EmissionColor { get => _emission; set => Set(ref _emission, value); }
    /// <summary>The base texture, or null for plain colour.</summary>
    public Texture2D? MainTexture { get => _mainTexture; set { if (_mainTexture != value) { _mainTexture = value; Version++; } } }
    /// <summary>Drawn at full colour, ignoring lights and shadows.</summary>
    public bool Unlit { get => _unlit; set => Set(ref _unlit, value); }
    /// <summary>Alpha-blended and drawn after opaque surfaces.</summary>
    public bool Transparent { get => _transparent; set => Set(ref _transparent, value); }
    /// <summary>Specular strength, 0 (matte) to 1 (glossy).</summary>
    public float Smoothness { get => _smoothness; set => Set(ref _smoothness, Math.Clamp(value, 0f, 1f)); }

    /// <summary>Draw order bucket: lower first; defaults to opaque or transparent by <see cref="Transparent"/>.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (_transparent ? TransparentQueue : OpaqueQueue);
        set { if (_renderQueue != value) { _renderQueue = value; Version++; } }
    }

    /// <summary>Offset of the main texture ("_MainTex").</summary>
    public Vector2 MainTextureOffset { get => GetTextureOffset(MainTextureProperty); set => SetTextureOffset(MainTextureProperty, value); }
    /// <summary>Scale (tiling) of the main texture ("_MainTex").</summary>
    public Vector2 MainTextureScale { get => GetTextureScale(MainTextureProperty); set => SetTextureScale(MainTextureProperty, value); }
    /// <summary>True while "_EMISSION" is enabled.</summary>
    public bool EmissionEnabled => _keywords.Contains(EmissionKeyword);

    /// <summary>Sets the texture coordinate offset of a texture property.</summary>
    public void SetTextureOffset(string property, Vector2 offset) => SetVector(_offsets, property, offset, Vector2.Zero);
    /// <summary>The texture coordinate offset of a texture property (zero when never set).</summary>
    public Vector2 GetTextureOffset(string property) => _offsets.TryGetValue(property, out var v) ? v : Vector2.Zero;
    /// <summary>Sets the texture coordinate scale (tiling) of a texture property.</summary>
    public void SetTextureScale(string property, Vector2 scale) => SetVector(_scales, property, scale, Vector2.One);
    /// <summary>The texture coordinate scale of a texture property (one when never set).</summary>
    public Vector2 GetTextureScale(string property) => _scales.TryGetValue(property, out var v) ? v : Vector2.One;

    /// <summary>Turns a shader keyword on.</summary>
    public void EnableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (_keywords.Add(keyword)) Version++;
    }

    /// <summary>Turns a shader keyword off.</summary>
    public void DisableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (_keywords.Remove(keyword)) Version++;
    }

    /// <summary>True while the keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>An independent copy with the same settings.</summary>
    public Material Clone() => new(this);

    /// <summary>A copy with another colour, for quick variants in scene building.</summary>
    public Material WithColor(Color color)
    {
        var m = Clone();
        m.Color = color;
        return m;
    }

    void SetVector(Dictionary<string, Vector2> table, string property, Vector2 value, Vector2 fallback)
    {
        ArgumentNullException.ThrowIfNull(property);
        if ((table.TryGetValue(property, out var old) ? old : fallback) == value) return;
        table[property] = value;
        Version++;
    }

    void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }
}
