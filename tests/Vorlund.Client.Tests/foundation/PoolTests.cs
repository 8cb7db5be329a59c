/*
 * Checks that pools hand released objects out again, mostly by comparing references. The first
 * test follows the counters of one ObjectPool through a double release. The second uses the static
 * container pools with this class as the element type, where each step relies on what the step
 * before put back.
 */
namespace Vorlund.Client.Tests;

public sealed class PoolTests
{
    [Fact]
    public void A_released_element_comes_back_without_a_new_one_and_a_second_release_is_logged()
    {
        using var host = new TestHost();
        host.Log.Expect("Trying to destroy object that is already released to pool.");
        var pool = new ObjectPool<List<int>>(actionOnRelease: list => list.Add(1));

        var first = pool.Get();
        Assert.Equal((1, 1, 0), (pool.countAll, pool.countActive, pool.countInactive));
        // The first release moves the element from active to inactive. The second must change no
        // count, or the pool could later hand one list to two owners.
        pool.Release(first);
        pool.Release(first);
        Assert.Equal((1, 0, 1), (pool.countAll, pool.countActive, pool.countInactive));

        Assert.Same(first, pool.Get());
        // The release action adds a 1 each time it runs, so a single 1 shows that the refused
        // release did not run it.
        Assert.Equal([1], first);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Pooled_containers_come_back_empty_and_arrays_only_at_their_own_length()
    {
        var list = ListPool<PoolTests>.Get();
        list.Add(this);
        ListPool<PoolTests>.Release(list);
        Assert.Same(list, ListPool<PoolTests>.Get());
        Assert.Empty(list);

        var array = ArrayPool<PoolTests>.Get(8);
        array[7] = this;
        ArrayPool<PoolTests>.Put(array);
        ArrayPool<PoolTests>.Put(null);
        // A request for length 4 must not receive the pooled array of 8, which stays in the pool
        // for the next line.
        Assert.NotSame(array, ArrayPool<PoolTests>.Get(4));
        Assert.Same(array, ArrayPool<PoolTests>.Get(8));
        Assert.All(array, Assert.Null);

        var set = HashSetPool<PoolTests>.Get();
        set.Add(this);
        HashSetPool<PoolTests>.Put(set);
        HashSetPool<PoolTests>.Put(null);
        Assert.Same(set, HashSetPool<PoolTests>.Get());
        Assert.Empty(set);
        // The only pooled set is already out again, so this request needs another one.
        Assert.NotSame(set, HashSetPool<PoolTests>.Get());
    }
}
