public sealed partial class ElvesAreaUpLevelResultDialog
{
    /// <summary>
    /// The widest set takes 3 * 110 + 2 * 36 = 402, inside the 600 wide reward root.
    /// </summary>
    private const float SlotSide = 110;
    private const float SlotGap = 36;
    private const float RiseSeconds = 0.45f;
    private const float FallSeconds = 0.3f;
    private const float StartScale = 0.2f;

    [Template("Prefabs/Dialogs/" + nameof(ElvesAreaUpLevelResultDialog))]
    private static Node Create() => new ElvesAreaUpLevelResultDialog().Layout();

    private RectNode Layout()
    {
        // All reward sets, for one to three rewards, are built in advance, and the matching one is
        // picked at run time. The touch blocker comes first, so it lies behind the pictures and
        // texts.
        RectNode view = Theme.Layer(this,
            Ui.Blocker("ContinueArea").With(new PressToClose(this)),
            Ui.Picture("Light", "effects/rays").Sized(720).At(0, 90).Bind(out _lightObject),
            Ui.Picture("Logo", "pics/jinglingnvwang").At(0, 120).Bind(out _logoImage),
            Theme.Outlined("Title", Words.Of("LANG_ELVES_HOUSE_UPLEVEL_DONE"), 40).Sized(600, 56).At(0, -40),
            Ui.Box("RewardRoot", [.. Enumerable.Range(1, MostRewards).Select(RewardSet)]).Sized(600, 140).At(0, -150),
            Theme.Outlined("DescText", "", 24).Sized(600, 40).At(Anchor.Bottom, 0, 70).Bind(out _descText));
        RectNode body = (RectNode)view.Require("BgImage");
        // Replaces the empty animator the field starts with. The names must be those that the
        // triggers use, and each onEnd carries the dialog on: after Play the rewards appear, after
        // Remove the dialog goes away.
        _animator = new FigureAnimator(null)
            .AddMotion(PlayTrigger, () => Tweens.Sequence()
                .Append(body.TweenScale(1, RiseSeconds).WithEase(Ease.OutBack))
                .Join(body.Require<CanvasGroup>().TweenAlpha(1, RiseSeconds))
                .WithTarget(body), onEnd: ActionPlayOver)
            .AddMotion(RemoveTrigger, () => Tweens.Sequence()
                .Append(body.TweenScale(StartScale, FallSeconds).WithEase(Ease.InBack))
                .Join(body.Require<CanvasGroup>().TweenAlpha(0, FallSeconds))
                .WithTarget(body), onEnd: ShowDisapperAniOverCallBack);
        // The opening pose equals the end pose of the remove motion, so the body is small and
        // transparent until Play brings it in.
        body.LocalScale = new Vector2(StartScale);
        body.Require<CanvasGroup>().Alpha = 0;
        return view;
    }

    // The set for n rewards: n slots side by side, each an "IconImage" with its "IconImage/NumText".
    private RectNode RewardSet(int count)
    {
        // The node names matter, because ShowRewardGoodsList finds the picture and the number by
        // the paths IconImage and IconImage/NumText.
        RectNode[] slots = [.. Enumerable.Range(0, count).Select(i => Theme.Showcase($"Slot{i}", null, SlotSide, out _).Holding(
            Ui.Icon("IconImage", null, SlotSide * 0.8f).Holding(
                Theme.Outlined("NumText", "", 26).Sized(SlotSide * 1.3f, 34).CenteredAt(Anchor.Bottom, 0, -14))))];
        // The showcase brings its own Icon node, which is turned off because IconImage is used in
        // its place.
        foreach (RectNode slot in slots)
            slot.Require("Icon").Active = false;
        // Stored under count - 1, so the set for three rewards is at index 2. Each entry must be
        // filled before InitView, which walks through all of them.
        _rewardSets[count - 1] = slots;
        return Ui.Row($"Rewards{count}", SlotGap, slots);
    }

    // A tap anywhere once the rewards are in closes it.
    private sealed class PressToClose(ElvesAreaUpLevelResultDialog dialog) : Component, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => dialog.OnCloseButtonClicked();
    }
}
