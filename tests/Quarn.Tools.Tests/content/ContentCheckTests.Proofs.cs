/*
 * Checks the rules that follow links between tables: ids, texts and pictures that must exist,
 * names that must differ, goals that must be within reach, and trades or merges that must not feed
 * themselves. It also holds the helpers that other tests of this class rely on: Change edits a
 * row, KeepOnlyTheLinesOf thins out the items, and AssertFoundBy runs rules and compares findings.
 * A test first changes the content and then runs the rules, as the findings are taken from what
 * has been written.
 */
namespace Quarn.Tools.Tests;

public sealed partial class ContentCheckTests
{
    private const int CoinSack = 137000002;
    private const int WheatEar = 152000000;
    private const int Sapling = 806000001;
    private const int Snowball = 159000000;
    private const int Diamond = 138000000;
    private const int Box = 136000001;

    /// <summary>The levels of one item share its id but for the last six digits.</summary>
    private const int IdsInALine = 1_000_000;

    [Fact]
    public void A_dangling_id_a_missing_text_and_a_missing_picture_are_each_named()
    {
        // Both faults go into one row, and each must be named at its own field.
        Change("Cell", WheatEar, "{ MergeOutputID: 152000009, NameLangkey: 'LANG_NOWHERE' }");
        // The finding is expected at the item that uses the picture, since the deleted file has no
        // row of its own.
        Delete("art/items/snow-0.svg");

        AssertFoundBy(
            [typeof(ItemRules), typeof(TextKeyRules)],
            $"JsonDatas/TableCell.json: row {WheatEar}, field MergeOutputID:",
            $"JsonDatas/TableCell.json: row {WheatEar}, field NameLangkey:",
            $"JsonDatas/TableCell.json: row {Snowball}, field PrefabRes:");
    }

    [Fact]
    public void Two_items_with_one_name_in_a_language_are_named()
    {
        Change("Cell", Sapling, "{ NameLangkey: 'LANG_ITEM_APPLE_0' }");

        AssertFoundBy(
            [typeof(NameRules)],
            $"JsonDatas/TableCell.json: row {Sapling}, field NameLangkey: is called \"Apple Sprout\" in English");
    }

    [Fact]
    public void What_cannot_be_reached_in_time_or_at_all_is_named()
    {
        Change("Locker", 3, $"{{ UnlockConditionOnCell: [{Snowball}, 1], UnlockConditionOnRole: [710000001, 1] }}");
        // This cuts the chain of roles after 710000003, so the next one, 710000004, is reported
        // although its own row is untouched.
        Change("Cell", 710000003, "{ RoleLevelUpToCellID: -1 }");

        AssertFoundBy(
            [typeof(ProgressProof)],
            "JsonDatas/TableLocker.json: row 3, field UnlockConditionOnCell: must be within reach",
            "JsonDatas/TableLocker.json: row 3, field UnlockConditionOnRole: must be within reach",
            "JsonDatas/TableCell.json: row 710000004, field ID: nothing leads",
            "JsonDatas/TableCell.json: row 241000000, field ID: nothing leads");
    }

    [Theory]
    [InlineData(CoinSack, 70)] // It holds 60, so only merging makes it pay.
    [InlineData(Diamond, 30)] // A diamond, which buys coins.
    public void An_offer_that_pays_for_itself_is_named(int item, int coins)
    {
        // The sack costs 70 and holds 60, so broken at once it loses 10 coins. The proof has to
        // follow merging before the offer shows a gain.
        Change("Shop", 1001, $"{{ GoodsID: {item}, ItemCurrencyID: 0, ItemCurrencyNum: {coins} }}");
        KeepOnlyTheLinesOf(CoinSack, Diamond);

        AssertFoundBy([typeof(LoopProof)], "JsonDatas/TableShop.json: row 1001, field ItemCurrencyNum: merged and broken");
    }

    [Fact]
    public void Merges_that_breed_their_own_inputs_are_named()
    {
        // Merging saplings now also gives a box, and the box leads back to saplings by way of the
        // lines kept below.
        Change("Cell", Sapling, $"{{ MergeExRewards: [[{Box}, 1, 1, 100]] }}");
        // What the box breaks and merges into, the seed that grows into saplings, and the gift that holds the seed.
        KeepOnlyTheLinesOf(Sapling, Box, 131000000, 133000000, 135000000, CoinSack, Diamond, 807000000, 139000000, 140000000);

        // The words are looked for anywhere in a finding, so the test does not fix which item of
        // the loop is named.
        Assert.Contains(CheckChangedBy([typeof(LoopProof)]), finding => finding.Contains("a loop that needs no buying"));
    }

    /// <summary>
    /// Merges the given fields into the one row with this ID and leaves its other fields alone.
    /// Single throws if no row or more than one has the ID, so a mistyped case fails at once.
    /// Arrays are replaced, because a merge would otherwise append the new entries to the old ones.
    /// The file is read anew each time, so several changes to one table add up. A field given as
    /// null is skipped by the merge.
    /// </summary>
    private void Change(string table, int id, string fields)
    {
        string file = $"JsonDatas/Table{table}.json";
        var rows = JArray.Parse(Read(file));
        ((JObject)rows.Single(row => (int)row["ID"]! == id)).Merge(
            JObject.Parse(fields), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        Write(file, rows.ToString());
    }

    /// <summary>Takes every other item away, so that a proof that goes over all items goes over these lines alone.</summary>
    private void KeepOnlyTheLinesOf(params int[] items)
    {
        const string file = "JsonDatas/TableCell.json";
        // Whole lines are kept, so naming one level of an item keeps its other levels too, and
        // merges within the line still lead somewhere.
        HashSet<int> lines = [.. items.Select(static item => item / IdsInALine)];
        JArray rows = JArray.Parse(Read(file));
        Write(file, new JArray(rows.Where(row => lines.Contains((int)row["ID"]! / IdsInALine))).ToString());
    }

    /// <summary>
    /// Each expected text must be the start of at least one finding. Extra findings pass, so a test
    /// that needs an absence or an exact list has to call CheckChangedBy itself.
    /// </summary>
    private void AssertFoundBy(Type[] rules, params string[] expected)
    {
        List<string> findings = CheckChangedBy(rules);
        Assert.All(expected, start => Assert.Contains(findings, finding => finding.StartsWith(start)));
    }
}
