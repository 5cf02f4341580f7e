/*
 * Pins down the behavior of QmList, a growable list that exposes its storage array as buffer.
 * Count says how many slots are in use, and the array is often longer, so the tests slice it to
 * Count before comparing contents. They cover growth, reuse and release of the storage, edits with
 * indexes out of range, stable sorting and iteration over a list that changes. The storage may be
 * null, after Release or after Trim on an empty list, and the members tested must cope with that.
 */
using Deadbounce.Game.Foundation.Collections;

namespace Deadbounce.Game.Tests.Foundation.Collections;

public class QmListTests
{
    [Theory]
    [InlineData(0, 1, 32)]
    [InlineData(1, 2, 32)]
    [InlineData(16, 17, 32)]
    [InlineData(20, 21, 40)]
    [InlineData(32, 33, 64)]
    public void Growth_goes_straight_to_32_slots_then_doubles(int capacity, int items, int expectedLength)
    {
        var list = new QmList<int>(capacity);
        for (var i = 0; i < items; i++)
            list.Add(i);

        Assert.Equal(expectedLength, list.buffer!.Length);
        Assert.Equal(items, list.Count);
        for (var i = 0; i < items; i++)
            Assert.Equal(i, list[i]);
    }

    [Fact]
    public void Clear_keeps_the_storage_so_a_refill_allocates_nothing()
    {
        var list = new QmList<string>(0);
        for (var i = 0; i < 40; i++)
            list.Add("x");
        // Forty items have taken the storage from 32 to 64 slots, so the refill with 64 fits
        // exactly and must not replace the array.
        var storage = list.buffer;

        list.Clear();
        for (var i = 0; i < 64; i++)
            list.Add("y");

        Assert.Same(storage, list.buffer);
        Assert.Equal(64, list.Count);
    }

    [Fact]
    public void Trim_shrinks_to_the_count_and_drops_an_empty_storage()
    {
        var list = new QmList<int>(10);
        list.Add(1);
        list.Add(2);
        list.Trim();
        Assert.Equal(new[] { 1, 2 }, list.buffer);

        list.Clear();
        list.Trim();
        // Trimming an empty list drops the array altogether, and the next Add starts again at 32
        // slots.
        Assert.Null(list.buffer);
        list.Add(3);
        Assert.Equal(32, list.buffer!.Length);
    }

    [Fact]
    public void ToArray_hands_out_the_lists_own_storage_until_it_grows()
    {
        var list = new QmList<int>(0);
        list.Add(1);
        list.Add(2);

        // Also trims the storage to the two items. The Add below therefore has to grow into a new
        // array, which cuts the link to this one; with spare slots left, the write of 7 would
        // still reach the list.
        var array = list.ToArray()!;
        array[0] = 9;
        Assert.Equal(9, list[0]);

        list.Add(3);
        array[1] = 7;
        Assert.Equal(2, list[1]);
        // An empty list gives null, not an empty array, even if it was created with a capacity.
        Assert.Null(new QmList<int>(4).ToArray());
    }

    [Fact]
    public void Insert_shifts_later_items_and_an_index_past_the_count_appends()
    {
        var list = new QmList<int>(0);
        list.Add(1);
        list.Add(3);
        list.Insert(1, 2);
        // Index 10 lies far past the three items, so the value goes to the end and leaves no gap.
        list.Insert(10, 4);

        Assert.Equal(new[] { 1, 2, 3, 4 }, list.buffer![..list.Count]);
    }

    [Fact]
    public void Remove_and_RemoveAt_ignore_what_is_not_there()
    {
        var list = new QmList<int>(0);
        foreach (var i in new[] { 5, 6, 5, 7 })
            list.Add(i);

        // Takes out the first match only; the second 5 stays and moves up.
        Assert.True(list.Remove(5));
        Assert.Equal(new[] { 6, 5, 7 }, list.buffer![..list.Count]);
        Assert.False(list.Remove(42));
        // Index 3 equals the count, one past the last item, and is ignored without an exception.
        list.RemoveAt(3);
        Assert.Equal(3, list.Count);
        list.RemoveAt(0);
        Assert.Equal(new[] { 5, 7 }, list.buffer![..list.Count]);
        Assert.Equal(1, list.IndexOf(7));
        Assert.False(list.Contains(6));

        // Leaves the list without storage. The calls that follow must answer as for an empty list
        // and not throw.
        list.Release();
        Assert.Equal(0, list.Count);
        Assert.False(list.Remove(5));
        Assert.False(list.Contains(5));
        Assert.Equal(-1, list.IndexOf(5));
        list.RemoveAt(0);
    }

    [Fact]
    public void Items_past_the_count_are_not_found()
    {
        var list = new QmList<int>(0);
        list.Add(1);
        list.Add(2);
        list.Clear();
        list.Add(1);

        // Clear keeps the array, so the second slot may still hold the old 2. The search has to
        // stop at Count, not at the array's length.
        Assert.False(list.Contains(2));
    }

    [Fact]
    public void Sort_orders_by_the_comparer_and_keeps_equal_items_in_place()
    {
        var list = new QmList<(int key, string tag)>(0);
        foreach (var item in new[] { (2, "a"), (1, "b"), (2, "c"), (0, "d"), (1, "e") })
            list.Add(item);

        list.Sort((x, y) => x.key.CompareTo(y.key));

        // Items with equal keys keep the order they were added in: b before e for key 1, a before
        // c for key 2. An unstable sort could swap them.
        Assert.Equal(["d", "b", "e", "a", "c"], list.buffer![..list.Count].Select(i => i.tag));
    }

    [Fact]
    public void The_iterator_follows_the_count_as_it_changes()
    {
        var list = new QmList<int>(0);
        list.Add(1);
        list.Add(2);
        var seen = new List<int>();
        foreach (var item in list)
        {
            seen.Add(item);
            if (item == 1)
                list.Add(3);
        }
        Assert.Equal([1, 2, 3], seen);

        seen.Clear();
        foreach (var item in list)
        {
            seen.Add(item);
            // Starts with 1, 2, 3: visiting 1 removes 3 and visiting 2 removes 2. The count is
            // then 1, below the next index, and the loop ends.
            list.RemoveAt(list.Count - 1);
        }
        Assert.Equal([1, 2], seen);

        list.Release();
        foreach (var item in list)
            Assert.Fail("A list without storage has nothing to visit.");
        // An enumerator can't be rewound; another pass needs a new one.
        Assert.Throws<NotSupportedException>(() => list.GetEnumerator().Reset());
    }
}
