/*
 * Works out where the spotlight lies in each step of the elves house. FindTarget looks up the
 * step's node, button and decoration size and keeps them in fields; Measure then turns these and
 * the house camera's view into a TutorialSpot, and GuidePath takes the ends of the guide's
 * movement from that spot. Measure therefore relies on FindTarget having run for the current step.
 */
using static Defs.TutorialType;

// What each step of the elves house points at.
public sealed partial class TutorialTypeWritter
{
    private static readonly Vector2 BesideCamera = new(150, 0);
    private static readonly Vector2 RoomHole = new(341, 192);
    private static readonly Vector2 TreeHole = new(200, 200);
    private static readonly Vector2 AboveMount = new(0, 90);

    private Node? _target;
    private RectNode? _button;
    private Vector2 _decorationSize;

    /// <summary>
    /// Main stands in while the house's gesture helper does not exist or has no camera.
    /// </summary>
    private static Camera HouseCamera => ElvesHouseGestureHelper.Existing?._touchGestures2D._camera ?? Camera.Main;

    /// <summary>
    /// The first two numbers of CameraPosition are the world point; with null or fewer than two,
    /// the camera's own position is projected instead.
    /// </summary>
    private Vector2 CameraPoint =>
        HouseCamera.WorldToScreen(_curData.CameraPosition is [float x, float y, ..] ? new Vector2(x, y) : HouseCamera.Position);

    /// <summary>
    /// A step may leave _target null when its dialog, area or mount is missing; Measure then
    /// answers null.
    /// </summary>
    protected override void FindTarget()
    {
        TutorialObject? shown = Helper.GetObjectByType(_tutorialID);
        Node? original = shown?._originalObj.OrNull();
        _target = _tutorialID switch
        {
            TutorialElvesHouseClickMap1 => Area(0)?._checkObj,
            TutorialElvesHouseClickBuilding1 or TutorialElvesHouseClickBuilding2 or TutorialElvesHousePressBuilding =>
                Area(0)?._decorationMounts.FirstOrDefault(),
            TutorialElvesHouseClickRepairButton => original?.Find("BgImage/CDPanel"),
            TutorialElvesHouseClickUpgrade =>
                ViewManager.Instance.GetDialogByType<ElvesBuildingUpLevelDialog>()?._upLevelButtonEx.Node,
            _ => original,
        };
        // A step without a living original button falls back to the target itself.
        _button = Living(shown?._originalButton?.Node) ?? Living(_target);
        _decorationSize = ElvesHouseBuildHelper.Instance.GetTutorialDecorationBoxInfo() * Screen.PixelsPerUnit;
    }

    /// <summary>
    /// The first four arms need no node, so they stand before the IsAlive check; the arms after it
    /// read _target and would fail on a missing one.
    /// </summary>
    protected override TutorialSpot? Measure() => _tutorialID switch
    {
        TutorialElvesHouseEnterTip => new TutorialSpot(HoleAt(CameraPoint + BesideCamera, HoleSize)),
        TutorialElvesHouseAfterUpgrade => new TutorialSpot(HoleAt(CameraPoint, HoleSize)),
        TutorialElvesHouseTreeOpen => new TutorialSpot(Rect.Around(Screen.Size / 2, TreeHole * MaskScale)),
        < TutorialElvesHouseEnterTip or > TutorialElvesHouseTreeNurture =>
            new TutorialSpot(HoleAt(Screen.Size / 2, HoleSize), HoleAt(Screen.Size / 2, HoleSize)),
        _ when !_target.IsAlive() => null,
        TutorialElvesHouseClickMap1 => new TutorialSpot(
            HoleAt(CameraPoint + BesideCamera, RoomHole), Rect.Around(HouseCamera.WorldToScreen(_target.Position), RoomHole)),
        TutorialElvesHouseClickBuilding1 or TutorialElvesHouseClickBuilding2 or TutorialElvesHousePressBuilding =>
            MeasureDecoration(DecorationMount(_target)),
        _ => _target is RectNode widget ? MeasureWidget(widget) : null,
    };

    /// <summary>
    /// When area 1 has no unlock panel, the FromLeft guard fails and a later arm decides. The
    /// comparison with Over depends on the order of Motion's members.
    /// </summary>
    protected override (Vector2 From, Vector2 To) GuidePath(TutorialSpot spot) => GuideMotion switch
    {
        Motion.Beside => Moving(new Vector2(spot.Hole.Right + SwingLength, spot.Hole.Bottom), SwingLength, 0),
        Motion.FromLeft when Area(1)?._unlockInfoPanel is { } cover =>
            Moving(HouseCamera.WorldToScreen(cover.Node.Position) + AboveMount, 0, -20),
        > Motion.Over => (spot.Start, spot.Start),
        _ => base.GuidePath(spot),
    };

    private static ElvesBuilding? Area(int index) => ElvesHouseBuildHelper.Instance._elvesBuildingsList.ElementAtOrDefault(index);

    // The hole stands over the figure's touch box, which the figure's art may place off its mount.
    private static Vector2 DecorationMount(Node mount) =>
        mount.GetInDescendants<ElvesDecoration>()?.Node.Find("Box")?.Get<BoxCollider>() is { } box
            ? HouseCamera.WorldToScreen(box.Node.Position + box.Offset) - AboveMount
            : HouseCamera.WorldToScreen(mount.Position);

    /// <summary>
    /// AboveMount is added back here after DecorationMount took it off, so the hole centres on the
    /// touch box: a box at (400, 300) gives a mount of (400, 210) and a hole at (400, 300). Without
    /// a box, the hole's centre is 90 from the mount in Y.
    /// </summary>
    private TutorialSpot MeasureDecoration(Vector2 mount) => new(
        HoleAt(mount + AboveMount, _decorationSize), Scaled(Rect.Around(mount + AboveMount, _decorationSize / 2)), mount, mount);

    private TutorialSpot MeasureWidget(RectNode widget)
    {
        Rect whole = widget.ScreenRect();
        // The button found earlier may have been destroyed since, so the widget's own rectangle
        // replaces it.
        Rect button = (_button.OrNull() ?? widget).ScreenRect();

        return _tutorialID switch
        {
            TutorialElvesHouseClickRepairButton => new(HoleAround(whole with { Y = whole.Y + 10 }, 50, 100), button),
            // The skin list's styles, then its save button.
            TutorialElvesHouseEditTip1 or TutorialElvesHouseEditTip2 => new(HoleAround(whole, 50, 50)),
            TutorialElvesHouseTreeRefresh => new(HoleAround(whole, 50, 50)),
            _ => new(HoleAround(whole, 50, 50), Scaled(whole)),
        };
    }
}
