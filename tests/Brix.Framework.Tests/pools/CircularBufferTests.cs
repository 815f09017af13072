/*
 * Checks a buffer of fixed capacity that overwrites its oldest item once full and enumerates by
 * slot, not by age.
 */
namespace Brix.Framework.Tests.Pools;

public class CircularBufferTests
{
    [Fact]
    public void Wraps_over_the_oldest_in_storage_order()
    {
        // The initializer calls Add four times, so 4 lands in the slot of 1.
        var b = new CircularBuffer<int>(3) { 1, 2, 3, 4 };
        Assert.Equal(new[] { 4, 2, 3 }, Items(b));
        Assert.Equal(3, b.Count);
        Assert.Contains(4, b);
        Assert.DoesNotContain(1, b);
        b.Add(5);
        Assert.Equal(new[] { 4, 5, 3 }, Items(b));
        // Clear also resets the write position, so 9 becomes the only item.
        b.Clear();
        b.Add(9);
        Assert.Equal(new[] { 9 }, Items(b));
    }

    // Enumerated by hand: LINQ's ToArray would call the refused CopyTo.
    private static int[] Items(CircularBuffer<int> b)
    {
        var items = new List<int>();
        foreach (var item in b)
        {
            items.Add(item);
        }

        return items.ToArray();
    }

    [Fact]
    public void CopyTo_and_Remove_are_refused()
    {
        var b = new CircularBuffer<int>(2) { 1 };
        Assert.Throws<NotImplementedException>(() => b.Remove(1));
        Assert.Throws<NotImplementedException>(() => b.CopyTo(new int[2], 0));
    }
}
