// The gift of a first block, which flies into the factory's button when its tip is closed.
public sealed partial class TutorialTipsCommon
{
    private const string FreeBlockPath = TutorialSteps.PanelFolder + "TutorialFreeBlock";
    /// <summary>
    /// Names the node in CreateFreeBlock and finds it again in TakeOff.
    /// </summary>
    private const string Shine = "UnlockIAPEffect_0";
    private const float FlightSeconds = 1;
    private const int CurveSegments = 30;
    private const int LeastBow = 200;
    private const int MostBow = 260;

    private static readonly Vector2 FactoryHole = new(200, 200);

    /// <summary>
    /// Stays null except in the step that gives the block. OnCloseButtonClicked goes by this to
    /// choose between ending at once and playing the flight first.
    /// </summary>
    private Node? _freeBlock;

    [Template(FreeBlockPath)]
    private static Node CreateFreeBlock()
    {
        RectNode rays = Ui.Picture("Rays", "effects/rays").Sized(460).Tinted(Palette.Gold);
        RectNode shine = Ui.Box(Shine, rays);
        Effects.Attach(Effects.SparkleLoop, shine).Node.LocalScale = new Vector2(2);
        rays.Spin(14);
        RectNode block = Ui.CloseUp("block", Art.Get("land/land-grass"), 64);
        // Three times its size while on show; the flight shrinks it to 1 on the way to the button.
        block.LocalScale = new Vector2(3);
        // Built hidden. Appear activates it once the panel has faded in.
        return Ui.Box("FreeBlockObject", shine,
            Ui.Box("UIBlockFly", Ui.Picture("dot", "effects/glow").Sized(90).Tinted(Palette.Gold).Hidden(), block))
            .At(0, 50).Hidden();
    }

    private void AddExtraEffect() => _freeBlock = ResManager.Instantiate(FreeBlockPath, Node);

    private void ShowExtraEffectAfterClickButton(Node freeBlock)
    {
        Node fly = freeBlock.Require("UIBlockFly");
        Node dot = fly.Require("dot");
        // Kept in screen space because it is converted twice: into freeBlock's space for the
        // flight, and into the mask's for the hole.
        Vector2 factory = UIHelper.Instance._blockStudioMainUI._iconImage.RectNode.ScreenRect().Center;
        Vector2 start = fly.LocalPosition;
        // UIBlockFly is a child of freeBlock and moves by its local position, so the end must be
        // in freeBlock's space like the start.
        Vector2 end = freeBlock.ScreenToLocal(factory);
        // The curve's control point lies behind the start, away from the factory. From (0, 0) to
        // (300, 400) the unit vector back is (-0.6, -0.8), so a draw of 200 gives (-120, -160).
        // The next line adds another 200 or so sideways, also away from the factory: here to the
        // left, as the factory lies to the right.
        Vector2 backward = Vector2.Normalize(start - end) * Rng.Range(LeastBow, MostBow + 1);
        Vector2 aside = new(Rng.Range(LeastBow, MostBow + 1) * (end.X < start.X ? 1 : -1), 0);
        List<Vector2> path = GFuncs.CalculateCubicBezierPoints(CurveSegments, start, start + backward + aside, end);

        _textTip?.Node.Active = false;
        // After 0.1 seconds TakeOff runs, then path and both scalings play together for
        // FlightSeconds. Finish waits for the whole sequence, so the step stays open about 1.1
        // seconds after the tap.
        Tweens.Sequence().Wait(0.1f).Call(TakeOff)
            .Append(fly.TweenLocalPath(path, FlightSeconds).WithEase(Ease.InCubic))
            .Join(fly.Require("block").TweenScale(1, FlightSeconds))
            .Join(dot.TweenScale(2, FlightSeconds))
            .WithId("TutorialFreeBlockAni").OnComplete(Finish);

        void TakeOff()
        {
            freeBlock.Require(Shine).Active = false;
            dot.Active = true;
            // Opens the darkness around the factory's button, so that the player sees where the
            // block lands.
            _hollowoutMask.Hole = _hollowoutMask.Node.ScreenToLocal(Rect.Around(factory, FactoryHole));
            Sfx.Fly.Play();
        }
    }
}
