/*
 * Turns the current step into screen rectangles: the hole to show and the area that takes the
 * press. FindTarget stores a node, a button and a grid, and Measure reads them, so a target or
 * tapped grid that changes is only noticed after another FindTarget. Path steps need none of the
 * three, as their grids come from the step's row and are projected through the map camera. Measure
 * gives null when what the step needs is not there.
 */
using static Defs.TutorialType;

// What each step points at, and how much room its hole leaves around that.
public sealed partial class TutorialMapPanel
{
    /// <summary>
    /// Multiplied by MaskScale before use, as is the size below; the lift is added as it stands.
    /// </summary>
    private static readonly Vector2 GridHollow = new(110, 100);
    private static readonly Vector2 KeyHollow = new(80, 100);
    private static readonly Vector2 GatherLift = new(0, 25);
    private static readonly Vector2 GestureHole = new(150, 150);

    private RectNode? _target;
    private RectNode? _button;
    /// <summary>
    /// Keeps its last value when the helper lists no legal grid, and is null until one has been
    /// found.
    /// </summary>
    private GridPos? _tappedGrid;

    /// <summary>How much wider and higher than its target the hole is; null for a step that has no such target.</summary>
    private Vector2? Room => _tutorialID switch
    {
        TutorialNewArea or TutorialNewArea2 => new(100, 80),
        TutorialClickFactoryItem or TutorialClickFactoryItem2 => new(25, 25),
        TutorialExploreEntrance or TutorialExploreLevelEntrance => new(88, 68),
        TutorialExploreLimitedTimeInfo or TutorialExploreNextLevel => new(100, 50),
        TutorialExploreBubbleInfo or TutorialExploreBubbleRefreshInfo => new(170, 50),
        TutorialExploreMatch or TutorialDragMap or TutorialExploreClickBubble => Vector2.Zero,
        TutorialGoodUnlockView or TutorialOrder1ShortTip or TutorialOrder2StartButton or TutorialOrder2SpeedupButton
            or TutorialOrder2ClaimButton or TutorialOrderMainUI or TutorialActiveTask or TutorialGetGoodsMapAward
            or TutorialFactorySpeedupButton or TutorialFactorySpeedupButton2 or TutorialGather2 or TutorialExploreTargetInfo
            or TutorialExploreLimitedBubbleInfo or TutorialExploreBlockLevel or TutorialExploreScoreLevel => new(50, 50),
        _ => null,
    };

    protected override void FindTarget()
    {
        if (Helper._curMapLegalPosIndexes is [var first, ..])
            _tappedGrid = first;
        TutorialObject shown = Helper.GetObjectByType(_tutorialID) ?? new TutorialObject();
        if (_tutorialID == TutorialGetGoodsMapAward)
            (shown._originalObj, shown._originalButton) = (GoodsMapHelper.Instance.GetClaimableRewardTarget(), null);

        Node? original = shown._originalObj.OrNull();
        // A factory item without its frame leaves no target, whereas a missing BgImage falls back
        // to the whole node.
        _target = Living(_tutorialID switch
        {
            TutorialClickFactoryItem or TutorialClickFactoryItem2 => original?.FindDescendant("FreeBlockFrame"),
            TutorialFactorySpeedupButton or TutorialFactorySpeedupButton2 or TutorialGather2 =>
                original?.Find("BgImage") ?? original,
            >= TutorialExploreLevelEntrance and <= TutorialExploreScoreLevel =>
                original ?? UIHelper.Instance.GetTutorialButtonObject(_tutorialID),
            _ => original,
        });
        // Without a button of its own, the target itself gives the press area.
        _button = Living(shown._originalButton?.Node) ?? _target;
    }

    protected override TutorialSpot? Measure()
    {
        // A path needs both a start and an end, so a row with a single grid yields no spot.
        if (_tutorialID.FollowsPath() || _tutorialID == TutorialExploreMoveFlower)
            return _curData.MoveMapPos.Length > 1 ? MeasurePath() : null;
        if (_tutorialID.TappedItem() != null)
            return _tappedGrid is { } grid ? MeasureItem(grid) : null;
        // Path and tapped-item steps have no Room either, so they must be dealt with before this
        // check, or they would get the hole in mid-screen. The zero Room of TutorialDragMap and
        // TutorialExploreClickBubble only gets them past it, as their holes have fixed sizes.
        if (Room is not { } room)
            return new TutorialSpot(HoleAt(Screen.Size / 2, HoleSize));
        if (!_target.IsAlive() || !_button.IsAlive())
            return null;

        Rect target = _target.ScreenRect();
        Rect hole = _tutorialID switch
        {
            TutorialDragMap => HoleAt(target.Center, GestureHole),
            TutorialExploreClickBubble => HoleAt(target.Center, HoleSize),
            _ => HoleAround(target, room.X, room.Y),
        };
        bool isOnHud = _tutorialID is TutorialOrderMainUI or TutorialActiveTask or TutorialDragMap or TutorialExploreEntrance
            or >= TutorialExploreLevelEntrance;
        // Steps that a tap anywhere ends get no press area. For the rest, the button's rectangle
        // is scaled unless the step is in the list above.
        return new TutorialSpot(hole, _needScreenClose ? null : isOnHud ? _button.ScreenRect() : Scaled(_button.ScreenRect()));
    }

    /// <summary>
    /// Holds only for the camera's present position and zoom.
    /// </summary>
    private static Vector2 GetUIPositionFromMapIndex(GridPos grid) =>
        MapHelper.Instance._mainCamera.WorldToScreen(MapHelper.Instance.GetPositionByPosIndex(grid));

    private TutorialSpot MeasureItem(GridPos grid)
    {
        Rect hole = HoleAt(GetUIPositionFromMapIndex(grid), HoleSize);
        return new TutorialSpot(hole, hole);
    }

    /// <summary>
    /// The hole goes over the second grid while the press area lies on the first. Only those two
    /// are lifted: with the gather step's start at (300, 200), the press area centres on (300,
    /// 225), yet the spot still receives (300, 200) as its start.
    /// </summary>
    private TutorialSpot MeasurePath()
    {
        Vector2 start = GetUIPositionFromMapIndex(GridAt(0));
        Vector2 end = GetUIPositionFromMapIndex(GridAt(1));
        Vector2 lift = _tutorialID == TutorialExploreGather ? GatherLift : Vector2.Zero;
        Rect hollow = _tutorialID switch
        {
            TutorialExploreMoveFlower => HoleAt(start, HoleSize),
            TutorialTimeActivityMoveCell => Rect.Around(start, KeyHollow * MaskScale),
            _ => Rect.Around(start + lift, GridHollow * MaskScale),
        };
        return new TutorialSpot(HoleAt(end + lift, HoleSize), hollow, start, end) { Picture = PictureOn(GridAt(0)) };
    }

    // The rectangle around a grid covers the foot of what stands there, and a tall item rises out of it. A press on the
    // drawing reaches the item, or the grey land that it stands on, so the drawing lets touches through as well.
    private static Rect? PictureOn(GridPos grid)
    {
        // With no item, or one that is lifted or being used up, only the rectangle around the grid
        // is left to press.
        if (CellHelper.Instance.GetCellByPosIndex(grid) is not { IsLifted: false, IsBeingUsedUp: false } item)
            return null;
        Rect world = item._rootCollider.WorldInk;
        Camera camera = MapHelper.Instance._mainCamera;
        (Vector2 one, Vector2 other) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        // Sorts each axis by itself, so the corners may come in any order: (40, 90) and (10, 120)
        // give a minimum of (10, 90) and a maximum of (40, 120).
        return Rect.FromMinMax(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    // A role, such as an egg, is a figure rather than a sprite; its picture at rest is what the hand carries.
    protected override Sprite? CarriedPicture => (_tutorialID.FollowsPath() || _tutorialID == TutorialExploreMoveFlower)
        && CellHelper.Instance.GetCellByPosIndex(GridAt(0)) is { } item
            ? item._rootSpriteRenderer?.Sprite ?? item._rootFigure?.Sprite
            : null;

    /// <summary>
    /// The index must be below the number of grids in the row, and each grid must hold at least two
    /// values.
    /// </summary>
    private GridPos GridAt(int index) => new(_curData.MoveMapPos[index][0], _curData.MoveMapPos[index][1]);
}
