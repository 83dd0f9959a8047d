/// <summary>What the bag holds so far, opened from the explore map's HUD. It only shows.</summary>
public sealed class ExploreOnlineBagDialog : ExploreBagDialogBase
{
    private Label _titleText = null!;
    private Label _tipsText = null!;
    private Label _closeText = null!;
    /// <summary>
    /// Set by the first close click and not cleared afterwards, so the closing animation starts
    /// once however often the buttons are pressed.
    /// </summary>
    private bool _inClose;

    public override void InitView()
    {
        base.InitView();
        _titleText.Say("LANG_EXPLORE_CELLS_IN_BAG_TITLE");
        _tipsText.Say("LANG_EXPLORE_CELLS_IN_BAG");
        _closeText.Say("LANG_CLOSE");
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_inClose)
            return;
        _inClose = true;
        ShowDisappearAni();
    }

    public override void OnIconImageButtonClicked(int cellID)
    {
        // While the dialog is going away, a click on an icon still sounds but doesn't reach the
        // base handler.
        if (_inClose)
        {
            Sfx.ClickButton.Play();
            return;
        }

        base.OnIconImageButtonClicked(cellID);
    }

    [Template("Prefabs/Dialogs/" + nameof(ExploreOnlineBagDialog))]
    private static Node Create() => new ExploreOnlineBagDialog().Layout();

    /// <summary>
    /// InitView writes to the labels bound here, so this has to run first. The corner button and
    /// the bottom one share OnCloseButtonClicked, so its guard covers a press on one after the
    /// other.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title().Bind(out _titleText),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Text("TipsText", "", 22).Sized(Width - 100, 34).At(Anchor.Top, 0, -88).Bind(out _tipsText),
        GoodsScrollView(Width - 80, 300).At(0, -4),
        Theme.Button("CloseTextButton", Tone.Blue, "", OnCloseButtonClicked).At(Anchor.Bottom, 0, 40).Bind(out _closeText));
}
