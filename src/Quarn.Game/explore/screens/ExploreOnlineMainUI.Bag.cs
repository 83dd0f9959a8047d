// What is gathered swings out, away from the bag, and curves into it; the bag bounces as each arrives.
public sealed partial class ExploreOnlineMainUI
{
    public const string FlyBagAction = "exploreFlyBagAni";

    private const int CurveSegments = 30;
    private const int SwingLeast = 200;
    private const int SwingMost = 260;
    /// <summary>
    /// Flight speed in units per second, 1500: a distance of 900 with swings of 240 and 210 takes
    /// 1350 / 1500 = 0.9 seconds.
    /// </summary>
    private const float FlightDivisor = 3 * 500;
    private const float Stagger = 0.2f;
    private const float LandSeconds = 0.2f;
    private const float LandScale = 2;
    private const float BounceScale = 1.2f;

    /// <param name="outputID">The cell that was gathered.</param>
    /// <param name="worldPosition">Where the gathered item stands on the map.</param>
    public void ShowGoodsGatheredToBag(int outputID, Vector2 worldPosition)
    {
        _bagCloseImage.Active = false;
        _bagOpenImage.Active = true;
        // A count below zero would let the bag close while icons are still flying.
        _aniImageCount = Math.Max(_aniImageCount, 0);
        // Map and UI have a camera each, so the place goes through screen coordinates to get from
        // one world to the other.
        Vector2 screen = MapHelper.Instance._mainCamera.WorldToScreen(worldPosition);
        Vector2 start = UIHelper.Instance._uiCamera.ScreenToWorld(screen);
        for (int i = 0; i < Explore._gatherRate; i++)
            FlyOne(outputID, start, i);
    }

    private void FlyOne(int outputID, Vector2 start, int index)
    {
        ExploreElementEffect icon = ExploreElementEffect.Spawn(_objectRightRoot, outputID);
        icon.Node.Position = start;
        // Counted at once and not when its wait is over, so the bag stays open between staggered
        // icons.
        _aniImageCount++;

        Vector2 from = icon.Node.LocalPosition;
        Vector2 to = _openBagPosImage.LocalPosition;
        int outward = GFuncs.GetRandomNumBetween(SwingLeast, SwingMost);
        int sideways = GFuncs.GetRandomNumBetween(SwingLeast, SwingMost);
        // Sideways, too, the swing leads away from the bag: with the bag to the right of the icon
        // it is negative.
        int aside = to.X < from.X ? sideways : -sideways;
        // The angle runs from the bag to the icon, so the outward part pushes the control point
        // further from the bag.
        double away = GFuncs.GetFromToEulerAngles2D(to.X, to.Y, from.X, from.Y);
        Vector2 control = from + GFuncs.GetXyValueByEulerAngles2D(outward, away) + new Vector2(aside, 0);
        List<Vector2> path = GFuncs.CalculateCubicBezierPoints(CurveSegments, from, control, to);
        float seconds = (Vector2.Distance(from, to) + outward + Math.Abs(aside)) / FlightDivisor;

        Node bag = _bagOpenImage;
        // Icon i starts i * 0.2 seconds late, flies, then swells and fades over the bag. The bag's
        // bounce follows, and the icon is counted as landed only after that.
        Tweens.Sequence()
            .Wait(index * Stagger)
            .Call(() => icon.Node.Active = true)
            .Append(icon.Node.TweenLocalPath(path, seconds).WithEase(Ease.InCubic))
            .Append(icon.Node.TweenScale(LandScale, LandSeconds))
            .Join(icon.Group.TweenAlpha(0, LandSeconds))
            .Append(bag.TweenScale(new Vector2(_defaultScale.X * BounceScale, _defaultScale.Y * BounceScale), LandSeconds))
            .Append(bag.TweenScale(_defaultScale, LandSeconds))
            .Call(() => Landed(icon))
            .WithId(FlyBagAction).WithTarget(Node);
    }

    private void Landed(ExploreElementEffect icon)
    {
        icon.Node.DestroyNow();
        _aniImageCount--;
        // The bag shuts when the last icon has landed, also when several gathers overlap.
        if (_aniImageCount >= 1)
            return;
        _bagCloseImage.Active = true;
        _bagOpenImage.Active = false;
    }
}
