using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

/// <summary>
/// A rock at rest is still, and so is an item whose break hint shows: the walk counts their time without stepping them, until
/// something gives them work.
/// </summary>
public sealed class StillItemTests
{
    private const int Grid = 5;
    private const double CountdownSeconds = 5;
    private const int Breakable = Custom;

    [Fact]
    public void A_still_item_counts_its_time_in_play_to_the_bit_as_a_stepped_one_and_its_save_row_with_it()
    {
        using Player player = new Island().Items(Rock, (Grid, Grid)).Start();
        Cell rock = player.ItemAt(Grid, Grid)!;
        player.WaitFrames();
        Assert.True(rock.IsStill);

        // Reading the count takes it back from the walk; the next frame's step leaves it still again.
        double expected = rock._curOnlineTimeCounter;
        for (int frame = 0; frame < 30; frame++)
        {
            player.WaitFrames();
            expected += Time.Delta;
        }

        Assert.True(rock.IsStill);
        Assert.Equal(expected, rock._curOnlineTimeCounter);
        Assert.Equal(expected, player.SavedMap.curCellOnlineTimeCounters[RockRow()]);
    }

    // The walk keeps the still items' counts beside its list, by index: one that leaves before them, or one that comes after,
    // must not hand a count to a neighbour.
    [Fact]
    public void Still_items_keep_their_own_counts_while_one_before_them_leaves_and_one_comes()
    {
        using Player player = new Island().Items(Rock, (3, 5), (5, 5), (7, 5)).Start();
        player.WaitFrames();
        List<Cell> listed = CellHelper.Instance._cells;
        Cell[] rocks = [.. listed.Where(static item => item._data.ID == Rock).OrderBy(listed.IndexOf)];
        Assert.All(rocks, static rock => Assert.True(rock.IsStill));
        Cell[] staying = rocks[1..];
        double[] expected = [.. staying.Select(rock => player.SavedMap.curCellOnlineTimeCounters[RowOf(rock)])];

        rocks[0].LeaveMap();
        CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, Rock, new GridPos(Grid, Grid + 2));
        for (int frame = 0; frame < 120; frame++)
        {
            player.WaitFrames();
            for (int i = 0; i < expected.Length; i++)
                expected[i] += Time.Delta;
        }

        Assert.Equal(staying.Length + 1, player.CountOf(Rock));
        Cell newcomer = player.ItemAt(Grid, Grid + 2)!;
        Assert.All([.. staying, newcomer], static rock => Assert.True(rock.IsStill));
        Assert.Equal(expected, staying.Select(rock => player.SavedMap.curCellOnlineTimeCounters[RowOf(rock)]));
        Assert.Equal(expected, staying.Select(static rock => rock._curOnlineTimeCounter));
        Assert.InRange(newcomer._curOnlineTimeCounter, Time.Delta, expected[0] - Time.Delta / 2);
    }

    public static TheoryData<string> Stirrings => [.. Stirs.Keys];

    // Each gives a still rock something that its next frame's step does, and says whether that frame did it.
    private static readonly Dictionary<string, (Action<Player, Cell> Give, Func<Cell, bool> Done)> Stirs = new()
    {
        ["block edit mode begins"] = (
            static (player, _) =>
            {
                player.Click("MakingButton");
                player.Wait(1);
                player.Click("yesButton");
                player.WaitUntil(static () => MapHelper.Instance._blockEditMode);
            },
            static rock => rock.IsCurStatusState(Defs.CellStatusState.Edit)),
        ["a break countdown starts"] = (
            static (_, rock) => (rock._curBreakCDTime, rock._curBreakCDTimeInterval) = (rock.Now + CountdownSeconds, CountdownSeconds),
            static rock => rock._curBreakCDTimeInterval < CountdownSeconds),
        ["an awakening countdown starts"] = (
            static (_, rock) => rock._curRoleAwakenCDTime = rock.Now + CountdownSeconds,
            static rock => rock._curRoleAwakenCDTimeInterval > 0),

        ["its break hint is taken away"] = (
            static (_, item) => UIHelper.Instance.HideBreakHint(item),
            static item => item._ownBreakHintNode is { Active: true }),

        // The row may be another item's next: nothing more of the rock's may be written there.
        ["its save row is given up"] = (
            static (player, rock) =>
            {
                rock.ReleaseSaveRow();
                player.SavedMap.curCellOnlineTimeCounters[RockRow()] = 0;
            },
            static _ => SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curCellOnlineTimeCounters[RockRow()] == 0),
    };

    [Theory]
    [MemberData(nameof(Stirrings))]
    public void A_still_item_given_work_does_it_in_the_next_frame(string stirring)
    {
        using Player player = new Island()
            .DefineItem(Breakable, "{ BreakCount: -1, BreakOutput: [[0, 1, 100]], ShowBreakUIHint: 1 }")
            .Items(stirring.Contains("break hint") ? Breakable : Rock, (Grid, Grid))
            .Start();
        Cell item = player.ItemAt(Grid, Grid)!;
        player.WaitFrames();
        Assert.True(item.IsStill);
        (Action<Player, Cell> give, Func<Cell, bool> done) = Stirs[stirring];

        give(player, item);
        player.WaitFrames();
        Assert.True(done(item), stirring);
    }

    private static int RockRow() => MapHelper.Instance.GetArrIndexByPosIndex(new GridPos(Grid, Grid));

    private static int RowOf(Cell item) => MapHelper.Instance.GetArrIndexByPosIndex(item._curPosIndex);
}
