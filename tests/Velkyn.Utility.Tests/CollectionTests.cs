/*
 * Checks the collections against simple models or against exact results on small fixed inputs. In
 * two tests CsCheck generates a run of edits, each applied both to the collection and to a plain
 * list, and the two are compared after each edit, so a run fails at its first difference. Apply
 * holds the paired edits for the deque, AssertHolds the comparison for the cache, and RoomLeft the
 * filling and emptying behind the capacity theory. Each test builds its own collections, so no
 * state passes between them.
 */
using System.Collections;
using CsCheck;
using Velkyn.Utility.Collections;

namespace Velkyn.Utility.Tests;

public class CollectionTests
{
    [Fact]
    public void A_deque_agrees_with_a_list_through_any_edits() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 1000]).List[0, 80].Sample(edits =>
        {
            var deque = new Deque<int>(0);
            List<int> list = [];
            foreach ((int kind, int value) in edits)
            {
                Apply(kind, value, deque, list);
                // The contents are read by two routes, the enumerator and ToArray, since either
                // could go wrong on its own.
                Assert.Equal(list, deque);
                Assert.Equal(list, deque.ToArray());
            }
        });

    [Fact]
    public void A_recent_cache_agrees_with_a_list_that_forgets_its_oldest() =>
        Gen.Select(Gen.Int[0, 9], Gen.Int[0, 12], Gen.Int).List[0, 80].Sample(edits =>
        {
            const int capacity = 4;
            var cache = new RecentCache<int, int>(capacity);
            // Ordered from oldest to newest, so index 0 is the next entry to be forgotten.
            List<KeyValuePair<int, int>> model = [];
            foreach ((int kind, int key, int value) in edits)
            {
                if (kind == 0)
                {
                    model.Clear();
                    cache.Clear();
                }
                else if (kind < 3)
                {
                    // RemoveAll counts what it removed, so the expected value is whether the key
                    // was present, and Remove must report the same.
                    Assert.Equal(model.RemoveAll(pair => pair.Key == key) > 0, cache.Remove(key));
                }
                else
                {
                    // Setting a key again makes it the newest: after 1, 2, 3, 4, setting 1 gives
                    // 2, 3, 4, 1, and setting 5 then drops 2. Without this removal the model would
                    // hold the key twice.
                    model.RemoveAll(pair => pair.Key == key);
                    model.Add(new(key, value));
                    // Each set adds at most one entry, so removing one is enough to return to the
                    // capacity.
                    if (model.Count > capacity)
                    {
                        model.RemoveAt(0);
                    }

                    cache.Set(key, value);
                }

                AssertHolds(model, cache);
            }
        });

    [Theory]
    [InlineData("list")]
    [InlineData("queue")]
    [InlineData("stack")]
    [InlineData("table")]
    public void Spare_room_is_given_back_below_a_quarter_down_to_twice_the_count_and_never_below_the_least(string kind)
    {
        // Each filled with 1,024 first: 300 is more than a quarter and keeps it all; 100 keeps 200; 10 keeps the least.
        // The table's room is rounded up to the next of the primes it keeps to: 239 and 71.
        Assert.True(RoomLeft(kind, 300) >= 1024);
        Assert.InRange(RoomLeft(kind, 100), 200, 239);
        // Twice 10 is only 20, so the least of 64 decides here.
        Assert.InRange(RoomLeft(kind, 10), 64, 71);
    }

    [Fact]
    public void A_deque_refuses_misuse_and_stays_as_it_was()
    {
        Deque<uint> deque = [1, 2, 3];

        // Only the start is compared, because this exception type can append the parameter name
        // and the actual value to its message.
        Assert.StartsWith(
            "Invalid existing index 3 for source length 3",
            Assert.Throws<ArgumentOutOfRangeException>(() => deque[3]).Message);
        // Index 3 would append and is valid; 4 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => deque.Insert(4, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => deque.Capacity = 2);
        // Three items from index 2 need five places, and the array has four.
        Assert.Throws<ArgumentException>(() => deque.CopyTo(new uint[4], 2));
        Assert.Throws<ArgumentException>(() => ((IList)deque).Add("text"));
        // Assert.Throws accepts only the exact type, so a null must be told apart from a value of
        // the wrong type.
        Assert.Throws<ArgumentNullException>(() => ((IList)deque).Add(null));
        Assert.Throws<InvalidOperationException>(() => new Deque<int>().RemoveFromFront());
        Assert.Equal([1u, 2u, 3u], deque);
    }

    [Fact]
    public void An_ordered_dictionary_keeps_places_until_it_is_sorted()
    {
        var dictionary = new Collections.OrderedDictionary<uint, string> { { 3, "c" }, { 1, "a" }, { 2, "b" } };
        // Setting a key that exists replaces its value in place, while a new key goes to the end,
        // hence c, A, b, z.
        dictionary[1u] = "A";
        dictionary[0u] = "z";
        Assert.Equal(["c", "A", "b", "z"], dictionary.Values);

        // Sorting gives the keys 0, 1, 2, 3, and removing place 0 shifts the rest down. The
        // lookups below then show that key 3 is found at index 2 and key 0 no longer at all.
        dictionary.SortKeys(Comparer<uint>.Default);
        dictionary.RemoveAt(0);

        Assert.Equal([1u, 2u, 3u], dictionary.Keys);
        Assert.Equal(("b", 2, -1), (dictionary[2u], dictionary.IndexOf(3), dictionary.IndexOf(0)));
        Assert.Throws<ArgumentException>(() => dictionary.Add(2, "again"));
        // A missing key gives ArgumentException, not the KeyNotFoundException of the framework's
        // Dictionary.
        Assert.EndsWith("dictionary: 5", Assert.Throws<ArgumentException>(() => dictionary[5u]).Message);
    }

    [Fact]
    public void A_raw_list_is_changed_in_place_and_grows_again_from_nothing()
    {
        RawList<(int Value, int Other)> list = [(1, 0), (2, 0), (3, 0)];
        // Compiles only because the indexer returns a reference; the field of a returned copy
        // could not be assigned.
        list[1].Value = 20;
        list.RemoveAt(0);
        Assert.Equal([(20, 0), (3, 0)], list);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1]);

        // After the count is set to 0, the next item must land at index 0 with none of the old
        // ones behind it.
        list.Count = 0;
        list.Add((7, 0));
        Assert.Equal([(7, 0)], list);
    }

    [Fact]
    public void A_pool_readies_only_the_objects_it_held_and_keeps_no_more_than_it_made()
    {
        // One object is held from the start. The delegate runs as a held object is handed out, so
        // the first list contains 1, while the second, made because the pool is empty, stays
        // empty.
        var pool = new QueuedPool<List<int>>(1, list => list.Add(1));
        List<int> held = pool.GetOne();
        Assert.Equal([1], held);
        List<int> made = pool.GetOne();
        Assert.Empty(made);

        pool.ReturnOne(held);
        // The pool has room for one, so this second return is turned away and the last GetOne must
        // yield a new object.
        pool.ReturnOne(made);
        Assert.Same(held, pool.GetOne());
        Assert.NotSame(made, pool.GetOne());
    }

    private static void Apply(int kind, int value, Deque<int> deque, List<int> list)
    {
        // On an empty list the remainder maps each kind to one of the three that add (3 to 0, 4 to
        // 1, 5 to 2, 6 to 0), as the others would index into nothing or divide by zero.
        switch (list.Count == 0 ? kind % 3 : kind)
        {
            case 0:
                deque.AddToFront(value);
                list.Insert(0, value);
                break;
            case 1:
                deque.AddToBack(value);
                list.Add(value);
                break;
            case 2:
                // Both lines see the same list.Count, as the list changes last. One more than the
                // count allows the end as a place: with 3 items, 7 % 4 = 3 appends.
                deque.Insert(value % (list.Count + 1), value);
                list.Insert(value % (list.Count + 1), value);
                break;
            case 3:
                deque.RemoveAt(value % list.Count);
                list.RemoveAt(value % list.Count);
                break;
            case 4:
                Assert.Equal(list[0], deque.RemoveFromFront());
                list.RemoveAt(0);
                break;
            case 5:
                // Back returns a reference, so the assignment writes through to the deque's last
                // item.
                deque.Back() = list[^1] = value;
                break;
            default:
                // Room for exactly the count, or one or two more, makes a following add meet a
                // full or nearly full buffer. The contents must not change, so the list is left
                // alone.
                deque.Capacity = list.Count + (value % 3);
                break;
        }
    }

    private static void AssertHolds(List<KeyValuePair<int, int>> model, RecentCache<int, int> cache)
    {
        Assert.Equal(model, cache.Pairs);
        Assert.Equal(model.Count, cache.Count);
        // On an empty model FirstOrDefault gives the default pair, which TryGetOldest must then
        // give too. Tuple elements are evaluated left to right, so oldest is set before it is
        // read.
        Assert.Equal(
            (model.Count > 0, model.FirstOrDefault()), (cache.TryGetOldest(out KeyValuePair<int, int> oldest), oldest));
        // Covers each key that the generator can make, held or not. The model is not reordered
        // here, so a lookup that made its entry the newest would fail the next comparison of
        // pairs.
        for (int key = 0; key <= 12; key++)
        {
            int index = model.FindIndex(pair => pair.Key == key);
            bool found = cache.TryGetValue(key, out int value);
            Assert.Equal((index >= 0, index >= 0 ? model[index].Value : 0), (found, value));
            Assert.Equal(found, cache.ContainsKey(key));
        }
    }

    /// <summary>The room that a collection keeps after it was filled with 1,024 and emptied down to the count.</summary>
    private static int RoomLeft(string kind, int count)
    {
        const int full = 1024, least = 64;
        IEnumerable<int> filled = Enumerable.Range(0, full);
        IEnumerable<int> left = Enumerable.Range(0, count);
        switch (kind)
        {
            case "list":
                List<int> list = [.. filled];
                list.RemoveRange(count, full - count);
                SpareRoom.GiveBack(list, least);
                return list.Capacity;
            case "queue":
                var queue = new Queue<int>(filled);
                // Guarantees the full room whatever size the constructor chose.
                queue.EnsureCapacity(full);
                while (queue.Count > count)
                {
                    queue.Dequeue();
                }

                SpareRoom.GiveBack(queue, least);
                // Asking for room for 0 grows nothing and returns the present capacity.
                return queue.EnsureCapacity(0);
            case "stack":
                var stack = new Stack<int>(filled);
                while (stack.Count > count)
                {
                    stack.Pop();
                }

                SpareRoom.GiveBack(stack, least);
                return stack.EnsureCapacity(0);
            default:
                var table = filled.ToDictionary(i => i);
                table.EnsureCapacity(full);
                // Runs over the number ranges and not over the table, which is being changed.
                foreach (int gone in filled.Except(left))
                {
                    table.Remove(gone);
                }

                SpareRoom.GiveBack(table, least);
                return table.EnsureCapacity(0);
        }
    }
}
