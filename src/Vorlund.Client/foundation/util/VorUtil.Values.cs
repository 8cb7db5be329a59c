/*
 * Small helpers for random draws, array resizing, change-reporting assignment and shuffling. The
 * setters share Assign, and ShuffleArray passes its array to ShuffleList, which reorders it in
 * place.
 */
namespace Vorlund.Client;

public static partial class VorUtil
{
    /// <summary>Distinct random numbers from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int[] GetRandomArray(int count, int min, int max)
    {
        // Without this check the loop could never find enough distinct numbers: 1 to 3 holds
        // three, so a count of 4 throws. The long keeps the width of the range from overflowing.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, Math.Max(0, (long)max - min + 1), nameof(count));
        var drawn = new List<int>(count);
        while (drawn.Count < count)
        {
            // A number already drawn is thrown away and drawn again.
            if (Chance.Range(min, max + 1) is var number && !drawn.Contains(number))
                drawn.Add(number);
        }
        return [.. drawn];
    }

    /// <summary>Resizes an array. New places repeat its first element.</summary>
    public static void ChangeArrayLength<T>(int newLength, ref T[]? list)
    {
        // A null or empty array has no element to repeat, so new places hold default values.
        // Otherwise [1, 2] resized to 4 gives [1, 2, 1, 1], and to 1 gives [1].
        if (list is not [var first, ..])
            list = new T[newLength];
        else if (list.Length != newLength)
            list = [.. list.Concat(Enumerable.Repeat(first, newLength)).Take(newLength)];
    }

    /// <summary>Assigns the value and tells whether that changed anything.</summary>
    public static bool SetClass<T>(ref T? currentValue, T? newValue)
        where T : class => Assign(ref currentValue, newValue);

    /// <inheritdoc cref="SetClass"/>
    public static bool SetStruct<T>(ref T currentValue, T newValue)
        where T : struct => Assign(ref currentValue, newValue);

    public static void ShuffleArray<T>(T[] array) => ShuffleList(array);

    public static void ShuffleList<T>(IList<T> list)
    {
        for (var swaps = list.Count; swaps > 0; swaps--)
        {
            var (a, b) = (Chance.Range(0, list.Count), Chance.Range(0, list.Count));
            (list[a], list[b]) = (list[b], list[a]);
        }
    }

    static bool Assign<T>(ref T current, T value)
    {
        // Where a class defines its own equality, an equal but different instance is not assigned
        // and the old reference stays.
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        return true;
    }
}
