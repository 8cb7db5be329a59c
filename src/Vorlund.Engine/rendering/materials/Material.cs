/*
 * Pairs a shader, known by name, with the keywords, values and queue used to draw with it. The
 * saved fields hold the state; the resolved shader and the joined keyword text are caches filled
 * on first read. Float and vector reads try the material's own block first and then the shader's
 * defaults, while writes touch only the own block. Code that changes the shader name or the
 * keywords must also renew or drop the matching cache.
 */
using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>A shader by name, with the keywords and property values to draw with.</summary>
public sealed class Material : EngineObject
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    [Saved]
    internal string shaderName = BuiltinShaders.Error;

    [Saved]
    internal List<string> keywords = [];

    [Saved]
    internal PropertyBlock properties = new();

    /// <summary>
    /// Negative means that the shader's own queue applies; 0 is a real queue.
    /// </summary>
    [Saved]
    internal int renderQueue = -1;

    /// <summary>
    /// Null until first needed; it must always belong to shaderName.
    /// </summary>
    Shader? shader;
    /// <summary>
    /// Null means that the keywords changed or were never joined. Enabling "B" and then "A" gives
    /// "A B", so the order of enabling does not matter.
    /// </summary>
    string? variant;

    public Material() { }

    /// <summary>
    /// The name is not looked up here, so a missing shader is reported only when something first
    /// reads Shader.
    /// </summary>
    public Material(string shaderName) => Name = this.shaderName = shaderName;

    public Material(Shader shader)
        : this(shader.Name) => this.shader = shader;

    public Material(Material original)
    {
        // CopyFrom leaves the name alone, so it is copied here.
        Name = original.Name;
        CopyFrom(original);
    }

    public string ShaderName => shaderName;

    /// <summary>The shader, or the error shader when there is none of that name.</summary>
    public Shader Shader
    {
        // A failed lookup is cached too: the error is logged once, and the error shader stays
        // until the shader is set or copied again.
        get => shader ??= FindShader();
        set => (shader, shaderName) = (value, value.Name);
    }

    /// <summary>The values set on this material, without the shader's defaults.</summary>
    public PropertyBlock Properties => properties;

    public IReadOnlyList<string> Keywords => keywords;

    /// <summary>The keywords as one text, equal for materials that compile to the same program.</summary>
    public string Variant => variant ??= string.Join(' ', keywords.Order(StringComparer.Ordinal));

    /// <summary>The place in the drawing order; set -1 to go back to the shader's.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : Shader.RenderQueue;
        set => renderQueue = value;
    }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => properties.GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>Takes the other material's shader, keywords, values and queue.</summary>
    public void CopyFrom(Material other)
    {
        (shaderName, shader, renderQueue, variant) = (other.shaderName, other.shader, other.renderQueue, other.variant);
        // An equal list is kept to spare an allocation. Otherwise the list is copied, because a
        // shared one would let a keyword change here alter the other material without dropping its
        // variant.
        if (!keywords.SequenceEqual(other.keywords))
            keywords = [.. other.keywords];
        properties.CopyFrom(other.properties);
    }

    public bool HasProperty(string name) => properties.Has(name) || Shader.Defaults.Has(name);

    public bool HasFloat(string name) =>
        properties.TryGetFloat(name, out _) || Shader.Defaults.TryGetFloat(name, out _);

    public float GetFloat(string name) =>
        properties.TryGetFloat(name, out var value) ? value : Shader.Defaults.GetFloat(name);

    /// <summary>
    /// The cast cuts towards zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) =>
        properties.TryGetVector(name, out var value) ? value : Shader.Defaults.GetVector(name);

    public Color GetColor(string name) => PropertyBlock.ToColor(GetVector(name));

    /// <summary>
    /// Unlike floats and vectors, textures do not fall back to the shader's defaults.
    /// </summary>
    public Texture? GetTexture(string name) => properties.GetTexture(name);

    public void SetFloat(string name, float value) => properties.SetFloat(name, value);

    public void SetInt(string name, int value) => properties.SetInt(name, value);

    public void SetVector(string name, Vector4 value) => properties.SetVector(name, value);

    public void SetColor(string name, Color value) => properties.SetColor(name, value);

    /// <summary>An array's elements are properties of their own, named as the shader names them.</summary>
    public void SetFloatArray(string name, IEnumerable<float> values)
    {
        // Three values for "_W" set "_W[0]" to "_W[2]"; elements past the end of a shorter
        // sequence keep their earlier values.
        foreach (var (index, value) in values.Index())
            SetFloat($"{name}[{index}]", value);
    }

    public void SetVectorArray(string name, IEnumerable<Vector4> values)
    {
        foreach (var (index, value) in values.Index())
            SetVector($"{name}[{index}]", value);
    }

    public void SetTexture(string name, Texture? value) => properties.SetTexture(name, value);

    public void SetMatrix(string name, Matrix4x4 value) => properties.SetMatrix(name, value);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void SetKeyword(string keyword, bool enabled)
    {
        // Keeps the list free of duplicates, so one Remove is enough, and keeps the cached variant
        // when nothing changes.
        if (enabled == IsKeywordEnabled(keyword))
            return;
        if (enabled)
            keywords.Add(keyword);
        else
            keywords.Remove(keyword);
        variant = null;
    }

    Shader FindShader()
    {
        if (Shader.Find(shaderName) is { } found)
            return found;
        Log.Error($"Material \"{Name}\" needs the shader \"{shaderName}\", which does not exist.");
        return Shader.Error;
    }
}
