/*
 * Sorts a list in place by quicksort, with insertion sort for short stretches and heap sort once
 * the depth budget is spent. Sort wraps the list's storage in a Run, whose methods work on the
 * same span through inclusive bounds. The order of compares and swaps decides where equal entries
 * land, so a changed constant or a flipped comparison can change results.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Ostrel.BattleLogic;

/// <summary>
/// The one list sort of the battle library. It is not stable, and where it leaves equal entries decides battles, so
/// its steps are ours and not the runtime's.
/// </summary>
public static class IntroSort
{
    const int InsertionSortMax = 16;

    public static void Sort<T>(List<T> list, Comparison<T> compare)
    {
        if (list.Count < 2)
            return;
        // For 100 entries Log2 gives 6, so bitLength is 7 and the depth budget 14.
        var bitLength = BitOperations.Log2((uint)list.Count) + 1;
        // The span views the list's own storage, so the comparison must not add to or remove from
        // the list.
        new Run<T>(CollectionsMarshal.AsSpan(list), compare).Sort(0, list.Count - 1, 2 * bitLength);
    }

    readonly ref struct Run<T>(Span<T> entries, Comparison<T> compare)
    {
        readonly Span<T> _entries = entries;

        public void Sort(int lo, int hi, int depth)
        {
            while (hi > lo)
            {
                // At most 16 entries end here, so Partition gets at least 17.
                if (hi - lo < InsertionSortMax)
                {
                    SortShort(lo, hi);
                    return;
                }
                if (depth == 0)
                {
                    HeapSort(lo, hi);
                    return;
                }
                var pivot = Partition(lo, hi);
                // Only the right part recurses, and it is sorted first; the loop goes on with the
                // left part under the same reduced depth.
                Sort(pivot + 1, hi, --depth);
                hi = pivot - 1;
            }
        }

        void SortShort(int lo, int hi)
        {
            if (hi - lo == 1)
                SwapIfGreater(lo, hi);
            else if (hi - lo == 2)
                OrderThree(lo, hi - 1, hi);
            else
                InsertionSort(lo, hi);
        }

        void InsertionSort(int lo, int hi)
        {
            for (var i = lo; i < hi; i++)
            {
                var entry = _entries[i + 1];
                var j = i;
                // The strict test stops at an equal entry, so this step alone keeps ties in order.
                for (; j >= lo && compare(entry, _entries[j]) < 0; j--)
                    _entries[j + 1] = _entries[j];
                _entries[j + 1] = entry;
            }
        }

        int Partition(int lo, int hi)
        {
            var mid = lo + (hi - lo) / 2;
            // Leaves an entry no greater than the pivot at lo and one no less at hi. With the
            // pivot parked at hi - 1, they stop the scans below, which have no bounds check and
            // rely on a consistent comparison.
            OrderThree(lo, mid, hi);
            var pivot = _entries[mid];
            Swap(mid, hi - 1);
            var left = lo;
            var right = hi - 1;
            while (left < right)
            {
                while (compare(_entries[++left], pivot) < 0) { }
                while (compare(pivot, _entries[--right]) < 0) { }
                if (left >= right)
                    break;
                Swap(left, right);
            }
            Swap(left, hi - 1);
            return left;
        }

        void HeapSort(int lo, int hi)
        {
            var heap = _entries[lo..(hi + 1)];
            for (var position = heap.Length / 2; position >= 1; position--)
                Sift(heap, position);
            for (var last = heap.Length - 1; last >= 1; last--)
            {
                // Swap takes indexes into the whole span, hence lo + last, while the heap slice
                // starts at 0.
                Swap(lo, lo + last);
                Sift(heap[..last], 1);
            }
        }

        // Heap positions count from 1.
        void Sift(Span<T> heap, int position)
        {
            var entry = heap[position - 1];
            while (position <= heap.Length / 2)
            {
                var child = 2 * position;
                // With 6 entries, position 3 has only child 6, and the length test keeps heap[6]
                // from being read.
                if (child < heap.Length && compare(heap[child - 1], heap[child]) < 0)
                    child++;
                if (compare(entry, heap[child - 1]) >= 0)
                    break;
                heap[position - 1] = heap[child - 1];
                position = child;
            }
            heap[position - 1] = entry;
        }

        void OrderThree(int first, int second, int third)
        {
            SwapIfGreater(first, second);
            SwapIfGreater(first, third);
            SwapIfGreater(second, third);
        }

        void SwapIfGreater(int i, int j)
        {
            if (compare(_entries[i], _entries[j]) > 0)
                Swap(i, j);
        }

        void Swap(int i, int j) => (_entries[i], _entries[j]) = (_entries[j], _entries[i]);
    }
}
