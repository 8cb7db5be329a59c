/*
 * Interpolates keyed vectors and rotations, both stored as Vector4 so that one search in Around
 * serves VectorAt and RotationAt. Times and Values must stay parallel and Times sorted, because
 * the search is binary.
 */
namespace Vorlund.Engine;

/// <summary>Values at rising times, joined by straight lines.</summary>
public sealed class KeyedValues
{
    public float[] Times = [];
    public Vector4[] Values = [];

    public KeyedValues() { }

    public KeyedValues(params (float Time, Vector3 Value)[] keys) =>
        (Times, Values) = ([.. keys.Select(key => key.Time)], [.. keys.Select(key => key.Value.AsVector4())]);

    public KeyedValues(params (float Time, Quaternion Value)[] keys) =>
        (Times, Values) = ([.. keys.Select(key => key.Time)], [.. keys.Select(key => key.Value.AsVector4())]);

    public float EndTime => Times is [.., var last] ? last : 0;

    internal Vector3 VectorAt(float time)
    {
        var (from, to, share) = Around(time);
        return Vector4.Lerp(from, to, share).AsVector3();
    }

    internal Quaternion RotationAt(float time)
    {
        var (from, to, share) = Around(time);
        // Quaternion.Lerp takes the shorter way round and normalises its result.
        return Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), share);
    }

    (Vector4 From, Vector4 To, float Share) Around(float time)
    {
        var found = Times.AsSpan().BinarySearch(time);
        // With times 0, 1 and 3, time 2 is not found and ~found gives 2, so keys 1 and 2 are mixed
        // with share 0.5.
        var after = found >= 0 ? found + 1 : ~found;
        // Before the first key, or from the last one on, that key's value holds; at least one key
        // is required.
        if (after == 0 || after == Times.Length)
            return (Values[Math.Max(after - 1, 0)], Values[Math.Max(after - 1, 0)], 0);
        return (Values[after - 1], Values[after], (time - Times[after - 1]) / (Times[after] - Times[after - 1]));
    }
}
