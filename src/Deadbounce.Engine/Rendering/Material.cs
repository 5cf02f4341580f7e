/*
 * Keeps shader values in one dictionary per kind, under exact, case-sensitive names that are not
 * checked against the shader. Getters give a neutral default for an unset name without adding it;
 * setters store the value and raise Version, so a cache can compare Id and Version to spot stale
 * values. Color and the MainTexture properties are shortcuts into the same dictionaries. A
 * texture, its offset and its scale share one TextureSlot, and each setter replaces only its own
 * part.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// A shader with its values by property name: colours, floats, vectors, matrices and textures with offset and scale.
/// The main texture is "_MainTex" and the main colour "_Color". Copies are separate; renderers share one until a
/// renderer's own copy is asked for.
/// </summary>
public sealed class Material : Asset
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> _matrices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSlot> _textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means follow the shader, so swapping the shader then changes the queue too.
    /// </summary>
    private int? _renderQueue;

    public Material(Shader shader, string name = "")
    {
        Shader = shader;
        // An empty name takes the shader's.
        Name = name.Length == 0 ? shader.Name : name;
        Id = ++_lastId;
    }

    public Material(string shaderName, string name = "")
        : this(Shader.Find(shaderName), name)
    {
    }

    /// <summary>A copy of <paramref name="original"/> with its own values.</summary>
    public Material(Material original)
        : this(original.Shader, original.Name)
    {
        CopyPropertiesFrom(original);
        // Copies the nullable field, not the RenderQueue property: reading the property would pin
        // the shader's present queue on the copy and stop it following a later shader.
        _renderQueue = original._renderQueue;
    }

    /// <summary>
    /// Shared by all materials and raised before use, so the first Id is 1. A copy gets a new Id as
    /// well.
    /// </summary>
    private static int _lastId;

    /// <summary>Tells materials apart in batching and in the host's caches.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>
    /// Swapping the shader keeps the stored values and leaves Version unchanged, so Version alone
    /// does not reveal it.
    /// </summary>
    public Shader Shader { get; set; }

    /// <summary>Rises with every change of a value.</summary>
    public int Version { get; private set; }

    /// <summary>The shader's queue unless set here.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? Shader.RenderQueue;
        set => _renderQueue = value;
    }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    /// <summary>
    /// These are live views: a later setter call shows through them. Writes go through the setters,
    /// which is what keeps Version in step.
    /// </summary>
    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, Matrix4x4> Matrices => _matrices;

    public IReadOnlyDictionary<string, TextureSlot> Textures => _textures;

    /// <summary>
    /// A texture name counts once its slot exists, so setting only an offset, or a null texture,
    /// makes this true.
    /// </summary>
    public bool HasProperty(string name) =>
        _colors.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _matrices.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>White when unset, as a shader's default tint is.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        // Rises even when the new value equals the old one.
        Version++;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    /// <summary>
    /// Identity when unset, so an unset matrix transforms nothing; floats and vectors default to
    /// zero.
    /// </summary>
    public Matrix4x4 GetMatrix(string name) => _matrices.TryGetValue(name, out var m) ? m : Matrix4x4.Identity;

    public void SetMatrix(string name, Matrix4x4 value)
    {
        _matrices[name] = value;
        Version++;
    }

    /// <summary>
    /// Null can mean either an unset name or a slot whose texture is null.
    /// </summary>
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t.Texture : null;

    public void SetTexture(string name, Texture? texture)
    {
        // Starts from the existing slot so that offset and scale survive: after an offset of (0.5,
        // 0), changing the texture keeps that offset. The order of the three texture setters
        // therefore does not matter.
        var slot = _textures.TryGetValue(name, out var t) ? t : TextureSlot.Default;
        _textures[name] = slot with { Texture = texture };
        Version++;
    }

    public Vector2 GetTextureOffset(string name) => _textures.TryGetValue(name, out var t) ? t.Offset : Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var slot = _textures.TryGetValue(name, out var t) ? t : TextureSlot.Default;
        _textures[name] = slot with { Offset = offset };
        Version++;
    }

    /// <summary>
    /// One when unset, which leaves texture coordinates unscaled.
    /// </summary>
    public Vector2 GetTextureScale(string name) => _textures.TryGetValue(name, out var t) ? t.Scale : Vector2.One;

    public void SetTextureScale(string name, Vector2 scale)
    {
        var slot = _textures.TryGetValue(name, out var t) ? t : TextureSlot.Default;
        _textures[name] = slot with { Scale = scale };
        Version++;
    }

    /// <summary>Takes every value of <paramref name="other"/>, keeping this material's shader.</summary>
    public void CopyPropertiesFrom(Material other)
    {
        // Merges rather than replaces: names found only in this material stay, and shared names
        // take the other's value. In the copy constructor the dictionaries start empty, so the
        // result matches the source.
        foreach (var (k, v) in other._colors)
            _colors[k] = v;
        foreach (var (k, v) in other._floats)
            _floats[k] = v;
        foreach (var (k, v) in other._vectors)
            _vectors[k] = v;
        foreach (var (k, v) in other._matrices)
            _matrices[k] = v;
        // The texture objects are shared, not duplicated. Setters replace a whole slot instead of
        // altering it, so a later offset change on one material does not reach the other.
        foreach (var (k, v) in other._textures)
            _textures[k] = v;
        // One rise covers the whole copy, even if nothing was copied.
        Version++;
    }

    public override string ToString() => $"Material '{Name}' ({Shader.Name})";
}
