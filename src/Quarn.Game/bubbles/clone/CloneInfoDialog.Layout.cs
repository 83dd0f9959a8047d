public sealed partial class CloneInfoDialog
{
    /// <summary>
    /// Bind fills these fields while Layout builds the tree, so they are null until Create has run;
    /// InitView and Proc rely on them.
    /// </summary>
    private Countdown _cdTimeText = null!;
    private Label _priceText = null!;
    /// <summary>
    /// Comes from the same PriceButton call as _priceText, so showing this node shows the price
    /// with it.
    /// </summary>
    private RectNode _purchaseButton = null!;
    private ButtonEx _videoButton = null!;
    private Image _originalImage = null!;
    private Image _iconImage = null!;
    /// <summary>
    /// Starts hidden. AppearAniOver switches it on once the dialog has appeared, and
    /// ShowDisappearAni switches it off.
    /// </summary>
    private Particles _particles = null!;

    [Template("Prefabs/Dialogs/CloneInfoDialog")]
    private static Node Create() => new CloneInfoDialog().Layout();

    /// <summary>
    /// The purchase and video buttons share one place at the bottom and both start hidden. InitView
    /// shows at most one of them, according to the clone condition, so showing both would make them
    /// overlap.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 640, 560,
        Theme.Title(Words.Of("LANG_CLONE_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Picture("Stage", "pics/kl_bg").At(0, 92).Holding(
            Ui.Icon("Original", null, 150).At(-168, -8).Bind(out _originalImage),
            Ui.Picture("Blower", "pics/kl_role").At(-22, -20),
            Ui.Picture("Copy", "bubbles/film").Sized(200).At(150, 8).Holding(
                Ui.Icon("Icon", null, 150).At(0, 10).Bind(out _iconImage),
                Ui.Picture("Sheen", "bubbles/sheen").Fill(),
                Ui.Picture("Skin", "bubbles/clone").Fill(),
                Ui.Box("Effect").With(new Particles(Effects.SparkleLoop[0] with { Area = new(190, 190), Rate = 7 }))
                    .Hidden().Bind(out _particles))),
        Theme.Text("DescText", Words.Of("LANG_CLONE_DESC"), 23).Sized(530, 64).At(0, -68),
        Countdown.Build("Countdown").At(0, -126).Bind(out _cdTimeText),
        Theme.PriceButton("PurchaseButton", Tone.Green, "icons/diamond", "", OnPurchaseButtonClicked, 240)
            .At(Anchor.Bottom, 0, 52).Hidden().Bind(out _purchaseButton).Bind(out _priceText),
        Theme.PriceButton("VideoButton", Tone.Green, "icons/video", Words.Of("LANG_CELL_OBTAIN"), OnVideoButtonClicked, 240)
            .At(Anchor.Bottom, 0, 52).Hidden().Bind(out _videoButton));
}
