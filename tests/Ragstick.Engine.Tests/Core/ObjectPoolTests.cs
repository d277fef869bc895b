/*
 * Follows items through a pool by the lines its callbacks write to a journal. Each test builds its
 * pool from a fresh Journal, so ids start at 1 and tell in which order items were made. The
 * journal's lines then show which item was taken, returned or destroyed, and when.
 */
namespace Ragstick.Engine.Tests.Core;

/// <summary>The generic pool: last in first out, made only when empty, kept up to its limit, a double return ignored.</summary>
public class ObjectPoolTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
    }

    private sealed class Journal
    {
        public readonly List<string> Lines = new();
        /// <summary>
        /// Raised before use, so the first item made gets id 1.
        /// </summary>
        private int made;

        public ObjectPool<Item> Pool(int maxKept = 10) => new(
            () => new Item(++made),
            i => Lines.Add($"take {i.Id}"),
            i => Lines.Add($"return {i.Id}"),
            i => Lines.Add($"destroy {i.Id}"),
            initialCapacity: 2, maxKept);
    }

    [Fact]
    public void The_last_instance_given_back_is_the_first_taken_and_new_ones_are_made_only_when_none_is_kept()
    {
        var j = new Journal();
        var pool = j.Pool();
        var one = pool.Take();
        var two = pool.Take();
        pool.Return(one);
        pool.Return(two);

        Assert.Same(two, pool.Take());
        Assert.Same(one, pool.Take());
        // Both kept items are out again by now, so this take has to make a third.
        Assert.Equal(3, pool.Take().Id);
        Assert.Equal(3, pool.CountCreated);
        Assert.Equal(0, pool.CountInactive);
        Assert.Equal(["take 1", "take 2", "return 1", "return 2", "take 2", "take 1", "take 3"], j.Lines);
    }

    [Fact]
    public void An_instance_given_back_beyond_the_limit_is_destroyed_and_clearing_destroys_every_kept_one()
    {
        var j = new Journal();
        var pool = j.Pool(maxKept: 2);
        var items = Enumerable.Range(0, 3).Select(_ => pool.Take()).ToList();
        items.ForEach(i => pool.Return(i));
        Assert.Equal(2, pool.CountInactive);
        // Items 1 and 2 fill the limit of 2, so the third return destroys item 3 instead of
        // keeping it.
        Assert.Equal("destroy 3", j.Lines[^1]);

        j.Lines.Clear();
        pool.Clear();
        Assert.Equal(0, pool.CountInactive);
        Assert.Equal(["destroy 1", "destroy 2"], j.Lines);
    }

    [Fact]
    public void A_second_return_of_a_kept_instance_is_ignored_so_it_is_never_handed_out_twice()
    {
        var j = new Journal();
        var pool = j.Pool();
        var one = pool.Take();
        Assert.True(pool.Return(one));
        Assert.False(pool.Return(one));
        Assert.Equal(1, pool.CountInactive);
        // The first take hands out item 1 and the second makes item 2. Had the double return been
        // stored, both would give item 1.
        Assert.NotSame(pool.Take(), pool.Take());
        Assert.Single(j.Lines, "return 1");
    }
}
