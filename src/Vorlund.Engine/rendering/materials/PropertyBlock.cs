/*
 * Stores shader values in one dictionary per kind, so a name can hold a float and a vector at the
 * same time. Setters overwrite, and ints and colours go in as floats and vectors. The plain
 * getters answer a missing name with the type's default, so only Has and the Try methods tell a
 * missing value from a zero one. Add merges another block into this one kind by kind, and CopyFrom
 * builds on it by clearing first.
 */
using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Shader values by name: a material's own, one renderer's overrides, or the globals.</summary>
public sealed class PropertyBlock
{
    [Saved]
    internal Dictionary<string, float> floats = [];

    [Saved]
    internal Dictionary<string, Vector4> vectors = [];

    [Saved]
    internal Dictionary<string, Texture?> textures = [];

    readonly Dictionary<string, Matrix4x4> matrices = [];

    public bool IsEmpty => floats.Count + vectors.Count + textures.Count + matrices.Count == 0;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>
    /// Lands among the floats, so GetFloat reads it back; whole numbers beyond 16777216 can lose
    /// their last digits.
    /// </summary>
    public void SetInt(string name, int value) => floats[name] = value;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public void SetColor(string name, Color value) => vectors[name] = new Vector4(value.R, value.G, value.B, value.A);

    /// <summary>
    /// A null texture still counts as an entry: Has finds the name, IsEmpty turns false, and Add
    /// copies the null over another block's texture.
    /// </summary>
    public void SetTexture(string name, Texture? value) => textures[name] = value;

    public void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public Color GetColor(string name) => ToColor(GetVector(name));

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public bool TryGetMatrix(string name, out Matrix4x4 value) => matrices.TryGetValue(name, out value);

    public bool Has(string name) =>
        floats.ContainsKey(name)
        || vectors.ContainsKey(name)
        || textures.ContainsKey(name)
        || matrices.ContainsKey(name);

    public void Clear()
    {
        floats.Clear();
        vectors.Clear();
        textures.Clear();
        matrices.Clear();
    }

    /// <summary>Takes every value of the other block, and keeps its own where the other has none.</summary>
    public void Add(PropertyBlock other)
    {
        Copy(other.floats, floats);
        Copy(other.vectors, vectors);
        Copy(other.textures, textures);
        Copy(other.matrices, matrices);
    }

    public void CopyFrom(PropertyBlock other)
    {
        // Without this check, copying a block onto itself would clear it before Add could read it.
        if (other == this)
            return;
        Clear();
        Add(other);
    }

    internal static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var (name, value) in from)
            to[name] = value;
    }
}
