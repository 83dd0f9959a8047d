/*
 * Plays seeded random input and keeps a ledger, _expected, of how many items of each ID should
 * exist. The ledger starts from Owned, grows with Deliver, and NoteMerge adjusts it as a merge
 * begins. In each round Restock adds items, Act makes one random move at a time, then the finger
 * is lifted, the map settles, and the ledger must equal Owned. One _dice feeds both the layout and
 * the moves, so it has to exist before BuildIsland runs, and an extra draw anywhere shifts those
 * that follow.
 */
namespace Quarn.Game.Tests;

/// <summary>Plays without sense or patience, and checks that the map is none the worse for it.</summary>
public sealed class MonkeyTests : MovingTest
{
    private const int Rounds = 12;
    private const int ActionsPerRound = 40;
    private const int First = 3;
    private const int Last = 8;

    /// <summary>
    /// Repeats serve as weights: a draw gives Tree 4 times in 9, Tree + 1 and Flower 2 in 9 each,
    /// and Rock 1 in 9. The many equal items keep merges frequent.
    /// </summary>
    private static readonly int[] Kinds = [Tree, Tree, Tree, Tree, Tree + 1, Tree + 1, Flower, Flower, TestItems.Rock];

    /// <summary>The merges begun so far, by the item that was dropped.</summary>
    private readonly HashSet<Cell> _merged = [];

    /// <summary>How many of each kind there should be, on the map or in bubbles.</summary>
    private readonly Dictionary<int, int> _expected = [];

    private Random _dice = null!;
    private Player _player = null!;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 4)];

    /// <summary>
    /// Bubbles have to be counted too, or an item that found no room on the map would look lost.
    /// </summary>
    private static IEnumerable<int> Owned => Cells._cells.Select(static cell => cell._data.ID)
        .Concat(BubbleHelper.Instance._bubbles.SelectMany(static bubble => bubble._cellIDs));

    /// <summary>
    /// Seeds 1 to 4 vary the setting: only 3 fills the field completely, and 2 and 4 play with
    /// overlapComSwitch on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_input_loses_doubles_or_strands_an_item(int seed)
    {
        _dice = new Random(seed);
        using Player player = _player = BuildIsland(crowded: seed % 3 == 0).Start(new LaunchOptions { Seed = seed });
        (Settings.overlapComSwitch, Settings.gestureSwitch) = (seed % 2 == 0, true);
        GestureHelper.Instance._touchGestures2D.SetSwipeSwitch(true);
        // Taken from the running map before the first move, so the ledger includes the house, the
        // carts and whatever the dice laid out.
        foreach (int id in Owned)
            Expect(id, 1);

        // Sent for each member as a merge begins, when the whole group is known.
        Defs.CustomEventType.BlockNumModify.AddListener(_ => NoteMerge());
        for (int round = 0; round < Rounds; round++)
        {
            Restock();
            for (int action = 0; action < ActionsPerRound; action++)
                Act();
            // Lifts the finger if it is down, then allows 4 seconds for flights and merge chains
            // to end. Without this the audit would meet items still in motion.
            SetPressed(false);
            player.Wait(4);
            AssertAtRest();
            // CountBy has no entry for an ID that is gone, while the ledger keeps it with 0, so
            // zeros are dropped before comparing.
            Assert.Equal(
                _expected.Where(static kind => kind.Value != 0).ToDictionary(), Owned.CountBy(static id => id).ToDictionary());
            Assert.True(Gestures.Enabled);
        }

        AssertKeptOverRelaunch(player);
    }

    private Island BuildIsland(bool crowded)
    {
        // The playing field is the 6 by 6 square from 3 to 8. Column 9 is grey and columns 1 and 2
        // belong to a locked area, so drags can also end on ground of other sorts.
        Island island = new Island().Only((First, First), (Last, Last)).Grey((Last + 1, First), (Last + 1, Last))
            .Area(0, (First - 2, Last), (First - 1, First), "{ UnlockConditionOnScore: 999999 }")
            .Land((First - 2, Last), (First - 1, First))
            .Items(TestItems.House, (3, 3)).Items(TestItems.Cart, (5, 3), (5, 4), (7, 3));
        // Starts at row 5 because the house and carts stand in rows 3 and 4.
        for (int row = 5; row <= Last; row++)
        {
            for (int column = First; column <= Last; column++)
            {
                // About two grids in three are filled. On a crowded island the dice are not asked
                // here, which changes all later draws for that seed.
                if (crowded || _dice.Next(3) > 0)
                    island.Items(Kinds[_dice.Next(Kinds.Length)], (column, row));
            }
        }

        return island;
    }

    private void Expect(int id, int change) => _expected[id] = _expected.GetValueOrDefault(id) + change;

    private void NoteMerge()
    {
        // The event comes once per member, so the first item of the group serves as its key and
        // repeats are ignored. An empty group is passed over.
        if (Cells._cellsHunged is not [Cell dropped, ..] group || !_merged.Add(dropped))
            return;
        (int nextLevel, int sameLevel) = MergeRule.Outputs(group.Count);
        // Four trees give (1, 1): Tree changes by 1 - 4 = -3 and Tree + 1 by 1.
        Expect(dropped._data.ID, sameLevel - group.Count);
        Expect(dropped._data.MergeOutputID, nextLevel);
    }

    private void Restock()
    {
        Camera.Main.Position = MapHelper.Instance.GetPositionByPosIndex(5, 5);
        for (int i = 0; i < 4; i++)
            Deliver();
    }

    private void Deliver()
    {
        int id = Kinds[_dice.Next(Kinds.Length)];
        Defs.CellCreateFrom source = _dice.Next(2) == 0 ? Defs.CellCreateFrom.Break : Defs.CellCreateFrom.Evolve;
        // The upper bound of Next is exclusive, so the target lies in 3 to 7 and may be occupied.
        // The ledger counts the item whether it lands or goes into a bubble.
        Cells.CreateCellFrom(source, id, new GridPos(_dice.Next(First, Last), _dice.Next(First, Last)), 0, 0, pushOthers: true);
        Expect(id, 1);
    }

    private void Act()
    {
        // Out of 20: 7 fresh presses, 3 moves, 3 releases, 2 pauses, and 1 each for wheel, resize,
        // minimise, a point that may be off the screen, and a delivery.
        switch (_dice.Next(20))
        {
            case < 7:
                SetPressed(false);
                _player.MoveTo(AnyPoint(), seconds: 0);
                SetPressed(true);
                // One press in four is held without a drag. The others move for 0, 0.05 or 0.1
                // seconds.
                if (_dice.Next(4) > 0)
                    _player.MoveTo(AnyPoint(), _dice.Next(3) * 0.05);
                break;
            case < 10:
                _player.MoveTo(AnyPoint(), _dice.Next(3) * 0.05);
                break;
            case < 13:
                SetPressed(false);
                break;
            case < 15:
                _player.WaitFrames(_dice.Next(40));
                break;
            case 15:
                _player.Wheel(Screen.Size / 2, _dice.Next(-2, 3));
                break;
            case 16:
                _player.Resize(_dice.Next(1024, 1792), 768);
                break;
            case 17:
                _player.Minimise();
                _player.Restore(TimeSpan.FromSeconds(_dice.Next(100)));
                break;
            case 18:
                _player.MoveTo(new Vector2(_dice.Next(-200, 2000), _dice.Next(-200, 1000)), seconds: 0);
                break;
            default:
                Deliver();
                break;
        }
    }

    /// <summary>Mostly on an item, and often on one like that in the hand.</summary>
    private Vector2 AnyPoint()
    {
        List<Cell> aims =
            _dice.Next(2) == 0 && Cells._cellSelected is { } held ? [.. Cells.GetCellsByID(held._data.ID)] : Cells._cells;
        // The count is tested first, as indexing an empty list would throw. Otherwise one aim in
        // four is any grid from 1 to 10, which takes in the locked, grey and outer ground.
        GridPos grid = aims.Count > 0 && _dice.Next(4) > 0
            ? aims[_dice.Next(aims.Count)]._curPosIndex
            : new GridPos(_dice.Next(First - 2, Last + 3), _dice.Next(First - 2, Last + 3));
        Vector2 jitter = new(_dice.Next(-15, 15), _dice.Next(-8, 8));
        return Camera.Main.WorldToScreen(MapHelper.Instance.GetPositionByPosIndex(grid)) + jitter;
    }

    /// <summary>Keeps off the HUD, whose screens are not what is tested here.</summary>
    private void SetPressed(bool pressed)
    {
        Vector2 point = Input.PointerPosition;
        // Does nothing if the finger is already in the wanted state. A press can also be refused
        // for its point, so callers cannot count on being pressed afterwards; a release is not
        // held back by the point.
        if (pressed == _player.IsPressing || (pressed && (!_player.CanReach(point) || UiHitTest.At(point) != null)))
            return;
        if (pressed)
            _player.Press(point);
        else
            _player.Release();
    }
}
