/*
 * Checks both forms of StableSort, one comparing items and one comparing keys read from them,
 * against the same expected order. The items carry a second part that the comparison ignores,
 * which shows whether equal keys kept their order.
 */
namespace Quarn.Engine.Tests;

public sealed class StableSortTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("b1 a1 b2 a2 c1 a3", "a1 a2 a3 b1 b2 c1")]
    [InlineData("c1 b1 b2 a1", "a1 b1 b2 c1")]
    [InlineData("a1 a2 a3", "a1 a2 a3")]
    [InlineData("e1 d1 c1 b1 a1 e2 d2 c2 b2 a2", "a1 a2 b1 b2 c1 c2 d1 d2 e1 e2")]
    public void SortsByKeyAndKeepsTiesInTheirOrder(string given, string expected)
    {
        List<string> items = [.. given.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        List<string> byKey = [.. items];
        char[] keys = [];
        int reads = 0;

        // Only the letter is compared, so the digit shows whether ties kept their order.
        items.StableSort(static (a, b) => a[0].CompareTo(b[0]));
        // The tuple counts a read while handing back the letter. Each key must be read once and
        // kept, however many comparisons follow.
        byKey.StableSort(item => (++reads, item[0]).Item2, static (a, b) => a.CompareTo(b), ref keys);

        Assert.Equal(expected, string.Join(' ', items));
        Assert.Equal(expected, string.Join(' ', byKey));
        Assert.Equal(items.Count, reads);
    }

    [Fact]
    public void AListFarOutOfOrderIsSortedStablyToo()
    {
        // Descending keys in pairs: far more moves than an insertion sort is allowed.
        List<(int Key, int Index)> items = [.. Enumerable.Range(0, 40).Select(static i => ((39 - i) / 2, i))];

        List<(int Key, int Index)> byKey = [.. items];
        // Too short for 40 keys, so the sort has to cope with a buffer that it must outgrow.
        int[] keys = new int[3];

        items.StableSort(static (a, b) => a.Key.CompareTo(b.Key));
        byKey.StableSort(static item => item.Key, static (a, b) => a.CompareTo(b), ref keys);

        // Items 38 and 39 both have key 0, as (39 - 38) / 2 rounds down, so they must come first
        // and in that order.
        Assert.Equal(items.OrderBy(static item => item.Key).ThenBy(static item => item.Index), items);
        Assert.Equal(items, byKey);
    }
}
