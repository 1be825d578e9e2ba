/*
 * Pins down the behaviour that callers of the shared collections rely on: which events a list
 * model raises, how a filtered model tracks its source, and in what order the keyed lists and maps
 * keep and drop entries. The tests are independent and run on small literal data. The one for
 * timed maps runs in Sandbox.Run because it replaces Machine.Current, and it moves a fake clock by
 * hand so that ages are exact.
 */
using BaseDataStructure;
using Dorvalo.Shared.Collections;
using Microsoft.Extensions.Time.Testing;

namespace Dorvalo.Shared.Tests.Collections;

public class CollectionTests
{
    [Fact]
    public void A_list_model_reports_each_change_once()
    {
        var model = new ListModel<string>();
        List<string> heard = [];
        model.onAdd += (_, item) => heard.Add($"add {item}");
        model.onRemove += (_, item) => heard.Add($"remove {item}");
        model.onCountChange += (_, count) => heard.Add($"count {count}");
        model.onRefresh += _ => heard.Add("refresh");

        model.add("a");
        // Adding a present item raises no second add, and removing a missing one raises no remove.
        // setData reports a count and a refresh instead of one add per item.
        model.add("a");
        model.remove("b");
        List<string> adopted = ["x", "y", "z"];
        model.setData(adopted);
        // setData keeps the caller's list itself, so this addition shows up in the model as a
        // fourth item without any event.
        adopted.Add("w");

        Assert.Equal(["add a", "count 1", "count 1", "count 3", "refresh"], heard);
        Assert.Equal(("w", 4), (model.get(3), model.Count));
    }

    [Fact]
    public void A_filtered_model_follows_its_sources_additions_and_removals()
    {
        var source = new ListModel<int>();
        source.setData([1, 2, 3, 4, 5]);
        var even = new FilterdListModel<int>();
        even.setFilter(number => number % 2 == 0);
        even.setSourceData(source);
        Assert.Equal([2, 4], even.data);

        source.add(6);
        source.add(7);
        source.remove(2);
        Assert.Equal([4, 6], even.data);

        // A new filter is applied to the whole source, now 1, 3, 4, 5, 6, 7, so 5 and 7 appear
        // although the old filter had held them back.
        even.setFilter(number => number > 3);
        Assert.Equal([4, 5, 6, 7], even.data);
    }

    [Fact]
    public void A_fast_list_keeps_insertion_order_and_survives_removal_while_it_is_walked()
    {
        var list = new FastList<string, int>();
        foreach (var (key, value) in ((string, int)[])[("1", 1), ("2", 2), ("3", 3)])
            list.Add(key, value);
        Assert.Throws<ArgumentException>(() => list.Add("3", 9));

        list.remove("2");
        Assert.Equal([1, 3], list);
        // A missing key gives the default value, here 0, and Peek returns the first entry without
        // taking it out.
        Assert.Equal((0, 1), (list.get("2"), list.Peek()));

        list.Add("4", 4);
        List<int> seen = [];
        foreach (var value in list)
        {
            seen.Add(value);
            // Removing the entry that the walk stands on ends the walk without an exception, so 1
            // is seen while 3 and 4 stay in the list.
            list.remove(value.ToString());
        }
        Assert.Equal([1], seen);
        Assert.Equal(2, list.Count);

        using var walk = list.GetEnumerator();
        walk.Reset();
        Assert.True(walk.MoveNext());
        Assert.Equal(4, walk.Current);
    }

    [Fact]
    public void Timed_and_fixed_size_maps_drop_the_oldest_first() =>
        Sandbox.Run(() =>
        {
            var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
            Machine.Current = new() { Time = clock };

            var timed = new TimedMap<int>(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(1));
            List<(int, bool)> told = [];
            for (var i = 0; i < 150; i++)
            {
                // The lambda needs its own copy, since all rounds of a for loop share one i and
                // every callback would otherwise report 150.
                var item = i;
                timed.Put($"k{i}", i, expired => told.Add((item, expired)));
            }
            timed.Put("late", -1);
            clock.Advance(TimeSpan.FromSeconds(5));
            timed.UpdateExpiration("k0");
            clock.Advance(TimeSpan.FromSeconds(6));

            // At 11 seconds everything but the refreshed k0 is over the 10-second limit, yet one
            // tick drops no more than 100 entries: k1 to k100 go, and k0, k101 to k149 and "late"
            // make 51.
            timed.onTick();
            Assert.Equal(51, timed.GetCount());
            Assert.True(timed.Has("k0") && !timed.Has("k1") && timed.Has("k101"));
            Assert.True(timed.Remove("k0"));
            // The callback gets false for an explicit removal and true for an expiry.
            Assert.Equal((0, false), told[^1]);
            Assert.All(told.SkipLast(1), entry => Assert.True(entry.Item2));

            var map = new FixedSizeMap<string, int>(2);
            foreach (var key in (string[])["a", "b", "a", "c"])
            {
                // The clock moves before each write so that no two entries share a time. The
                // second write of "a" makes "b" the oldest, and "c" pushes it out.
                clock.Advance(TimeSpan.FromSeconds(1));
                map.addOrUpdate(key, key == "c" ? 1 : 2);
            }
            Assert.Equal(["a", "c"], map.Select(entry => entry.key).Order());

            // A touched key counts as written now, so the other one is the oldest.
            clock.Advance(TimeSpan.FromSeconds(1));
            map.UpdateExpiration("a");
            Assert.Equal(["c", "a"], map.Select(entry => entry.key));
            clock.Advance(TimeSpan.FromSeconds(1));
            map.addOrUpdate("d", 2);
            Assert.Equal(["a", "d"], map.Select(entry => entry.key));
            // Both remaining entries, "a" and "d", were written with the value 2, so removing by
            // value empties the map.
            map.removeAllkeyToValue(2);
            Assert.Empty(map);
        });

    [Fact]
    public void An_indexer_map_keeps_its_values_in_the_order_of_their_index()
    {
        var map = new IndexerMap<string, int>();
        map.addOrUpdate("five", 5);
        map.addOrUpdate("one", 1);
        map.addOrUpdate("three", 3);
        Assert.Equal(["one", "three", "five"], map.Select(entry => entry.v));

        // Writing a known key again moves it: with index 9 "one" goes behind "five", and its old
        // place is not kept.
        map.addOrUpdate("one", 9);
        map.remove("three");
        Assert.Equal(["five", "one"], map.Select(entry => entry.v));
        Assert.True(map.TryGet("one", out var entry) && entry.index == 9);
    }
}
