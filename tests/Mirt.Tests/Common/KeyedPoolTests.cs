/*
 * Tests a pool that sorts items by a key computed from the item and returns the oldest one first.
 * Put needs no key, as the selector given at construction supplies it.
 */
using Mirt.Common;

namespace Mirt.Tests.Common;

public sealed class KeyedPoolTests
{
    private sealed record Plane(string Name, int Type);

    [Fact]
    public void Each_key_gives_back_its_oldest_item_and_nothing_once_it_has_none()
    {
        var pool = new KeyedPool<Plane, int>(static plane => plane.Type);
        var first = new Plane("first jet", 2);
        var prop = new Plane("prop", 1);
        var second = new Plane("second jet", 2);
        pool.Put(first);
        pool.Put(prop);
        pool.Put(second);

        Assert.Same(first, pool.Take(2));
        Assert.Same(second, pool.Take(2));
        Assert.Null(pool.Take(2));
        // A key that was never put behaves like one that has run out.
        Assert.Null(pool.Take(7));
        Assert.Same(prop, pool.Take(1));
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void Putting_aside_and_taking_back_allocate_nothing_once_grown()
    {
        var pool = new KeyedPool<Plane, int>(static plane => plane.Type);
        var planes = Enumerable.Range(0, 8).Select(i => new Plane($"plane {i}", i % 3)).ToArray();
        foreach (var plane in planes)
            pool.Put(plane);
        // This first round lets the storage grow and runs both methods once before allocations are
        // measured.
        foreach (var plane in planes)
            pool.Put(pool.Take(plane.Type)!);

        // The counter covers the current thread only, so nothing between the two readings may
        // allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
        {
            foreach (var plane in planes)
                pool.Put(pool.Take(plane.Type)!);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
