public sealed partial class BuildingLayer
{
    private const float BarHeight = 200;
    private const float BarSideMargin = 24;
    /// <summary>
    /// Room kept free at either end of the view port for an arrow: one of 56, centred 48 from the
    /// edge, reaches 48 + 28 = 76.
    /// </summary>
    private const float ArrowRoom = 76;
    /// <summary>
    /// The chevron's picture points right when unturned, as on the right arrow. The expand button
    /// negates this value to point up while the bar is folded.
    /// </summary>
    private const float PointingDown = -90;

    // The paper reaches below the screen, so that no gap opens when the bar overshoots.
    private const float Skirt = 60;

    public RectNode _okButton = null!;
    public RectNode _recycleButton = null!;

    private RectNode _recycleSelectedImage = null!;
    private RectNode _recycleUnselectedImage = null!;
    private RectNode _recycleIcon = null!;
    private RectNode _leftButton = null!;
    private RectNode _rightButton = null!;
    private RectNode _expandButton = null!;
    private Node _expandArrow = null!;
    private RectNode _viewPort = null!;
    private RectNode _pages = null!;
    private RectNode _leftTopGameObj = null!;
    private Label _ownBlockCountText = null!;
    private Label _ownPlaceCountText = null!;

    /// <summary>
    /// The path is built from the class's name, so renaming the class changes the template's path
    /// too.
    /// </summary>
    [Template("Prefabs/Layers/" + nameof(BuildingLayer))]
    private static Node Create() => new BuildingLayer().Layout();

    /// <summary>
    /// The number starts empty and is handed out for UpdateBlockAndPlaceCountText to fill. In the
    /// pill's 220 the caption runs from 46 to 150 and the number, aligned right, from 146 to 204,
    /// so a longer caption needs new insets.
    /// </summary>
    private static RectNode Count(string name, string icon, string captionKey, out Label number) =>
        Theme.Pill(name, 220, 40).Holding(
            Ui.Icon("Icon", icon, 50).CenteredAt(Anchor.Left, 12, 0),
            Theme.Outlined("Caption", Words.Of(captionKey), 20, Palette.Night).Aligned(Anchor.Left)
                .Fill(new Insets(46, 0, 70, 0)),
            Theme.Outlined("Text", "", 22, Palette.Night).Aligned(Anchor.Right).Fill(new Insets(146, 0, 16, 0))
                .Bind(out number));

    private static RectNode Arrow(string name, float rotation, Action onClick)
    {
        RectNode button = Theme.RoundButton(name, Tone.Blue, "ui/chevron", onClick, 56);
        // Only the icon turns, so the button's face keeps its upright look.
        button.Require("Icon").LocalRotation = rotation;
        return button;
    }

    private RectNode Layout()
    {
        // The bar itself draws nothing, since the paper in it does. The pages lie side by side
        // under a mask, which cuts off those not in view.
        RectNode bar = Ui.Solid("Bar", Color.Clear).Touchable();
        bar.Pivot = Anchor.Bottom;
        bar.AlongBottom(0, BarHeight, BarSideMargin).Holding(
            Ui.Picture("Paper", "ui/panel").Fill(new Insets(0, 0, 0, -Skirt)),
            Ui.Solid("ViewPort", Color.Clear).With(new Mask()).Fill(new Insets(ArrowRoom, 16, ArrowRoom, 0)).Bind(out _viewPort)
                .Holding(Ui.Box("Pages").Fill().Bind(out _pages)),
            Arrow("LeftButton", 180, OnLeftButtonClicked).CenteredAt(Anchor.Left, 48, -6).Bind(out _leftButton),
            Arrow("RightButton", 0, OnRightButtonClicked).CenteredAt(Anchor.Right, -48, -6).Bind(out _rightButton),
            Arrow("ExpandButton", PointingDown, OnExpandButtonClicked)
                .CenteredAt(Anchor.TopLeft, 48, 22).Bind(out _expandButton),
            RecycleButton().CenteredAt(Anchor.TopRight, -172, 70).Bind(out _recycleButton),
            Theme.HudButton("OKButton", Tone.Green, "ui/check", Words.Of("LANG_BUILDING_DONE"), OnOKButtonClicked)
                .Set<Image>(static button => button.Node.Require("Icon").LocalScale = new Vector2(0.7f))
                .CenteredAt(Anchor.TopRight, -52, 70).Bind(out _okButton));
        // Kept apart from its button because a click on it turns the chevron alone.
        _expandArrow = _expandButton.Require("Icon");
        // The counts hang beside the bar, not in it, so they stay put when the bar folds. Their
        // box has no size: it is only a point to offset them from, which DealPages moves sideways.
        return Theme.View(this, bar).Holding(
            Ui.Box("LeftTop",
                Count("BlockCount", "icons/block", "LANG_BUILDING_OWN_BLOCKS", out _ownBlockCountText).At(Anchor.TopLeft, 32),
                Count("PlaceCount", "blocks/plot", "LANG_BUILDING_OWN_PLACES", out _ownPlaceCountText)
                    .At(Anchor.TopLeft, 32, -52))
                .Sized(0).At(Anchor.TopLeft, 0, -128).Bind(out _leftTopGameObj));
    }

    /// <summary>
    /// The off and on looks are separate nodes, with on hidden at first. The icon belongs to
    /// neither, so it shows over both, and its pop when a block arrives does not disturb the pulse
    /// of the on look.
    /// </summary>
    private RectNode RecycleButton() =>
        Ui.Solid("RecycleButton", Color.Clear).Sized(96).Pressable(OnRecycleButtonClicked).Holding(
            Ui.Picture("Off", Tone.Blue.Sprite("button")).Fill().Bind(out _recycleUnselectedImage),
            Ui.Box("On",
                Ui.Icon("Glow", "effects/glow", 190).Tinted(Palette.Gold),
                Ui.Picture("Face", Tone.Orange.Sprite("button")).Fill()).Fill().Hidden().Bind(out _recycleSelectedImage),
            Ui.Icon("Icon", "blocks/put-away", 78).At(0, 10).Bind(out _recycleIcon),
            Theme.Outlined("Text", Words.Of("LANG_BUILDING_RECYCLE"), 20).Sized(112, 28).CenteredAt(Anchor.Bottom, 0, 4));
}
