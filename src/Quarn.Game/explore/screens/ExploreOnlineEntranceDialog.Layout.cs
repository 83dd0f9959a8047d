public sealed partial class ExploreOnlineEntranceDialog
{
    private const float Width = 760;
    private const float Height = 620;
    /// <summary>
    /// The well around the picture is 24 larger each way, 464 by 288, so a change here resizes the
    /// frame with it.
    /// </summary>
    private const float PictureWidth = 440;
    private const float PictureHeight = 264;

    /// <summary>Where the power counter stands beside the countdown; alone, at full power, it stands in the middle.</summary>
    private const float PowerBesideTimeX = -84;

    [Template("Prefabs/Dialogs/" + nameof(ExploreOnlineEntranceDialog))]
    private static Node Create() => new ExploreOnlineEntranceDialog().Layout();

    /// <summary>
    /// Builds the node tree and fills the fields that the rest of the class reads. They are
    /// declared without a real value, so nothing may use them before this has run.
    /// </summary>
    private RectNode Layout()
    {
        RectNode power = Theme.Counter("Power", "icons/explore", "", OnAddExplorePowerButtonClicked, 210);
        RectNode time = Theme.Timer("Time", 140);
        // The icon is 60 wide and centred 50 from the left edge, so it covers 20 to 80, and the
        // text's inset of 90 starts beyond it.
        RectNode start = Theme.BlankButton("StartButton", Tone.Green, OnExploreButtonClicked, 280, 80).Holding(
            Ui.Icon("StartImage", "explore/magnifier", 60).CenteredAt(Anchor.Left, 50, 6).Bind(out _startImage),
            Theme.Outlined("Text", Words.Of("LANG_EXPLORE_START"), 28, Tone.Green.Edge()).Fill(new Insets(90, 10, 16, 14)));
        RectNode dialog = Theme.Dialog(this, Width, Height,
            Theme.Title().Bind(out _titleText),
            Theme.CloseButton(OnCloseDialogButtonClicked).Bind(out _closeButton),
            Theme.RoundButton("HelpInfoButton", Tone.Blue, "icons/info", OnHelperButtonClicked, 52)
                .CenteredAt(Anchor.TopLeft, 52, -50).Bind(out _helpInfoButton),
            Theme.Well("MapFrame", PictureWidth + 24, PictureHeight + 24).At(0, 100).Holding(
                Ui.Picture("MapImage", "explore/map").Sized(PictureWidth, PictureHeight)),
            Ui.Box("PowerRoot",
                power.CenteredAt(Anchor.Center, PowerBesideTimeX, 0),
                time.CenteredAt(Anchor.Center, 110, 0),
                Theme.Heading("EndlessText", "", 22).Sized(120, 32).CenteredAt(Anchor.Center, 110, 0).Hidden()
                    .Bind(out _endlessText),
                Ui.Icon("EndlessImage", "icons/endless", 40).CenteredAt(Anchor.Center, 30, 0).Hidden().Bind(out _endlessImage))
                .Sized(Width - 80, 56).At(0, -76),
            Theme.Text("TipsText", "", 22).Sized(Width - 100, 34).At(0, -132).Bind(out _tipsText),
            start.At(Anchor.Bottom, 0, 44).Bind(out _startButton));
        _powerCounter = power;
        // The label and the add button are looked up by name inside the finished counter, so these
        // names must match the ones Theme.Counter gives its children.
        _powerText = power.Require("Text").Require<Label>();
        _addPowerButton = (RectNode)power.Require("AddButton");
        _timeText = time.Require("Text").Require<Label>();
        // The whole timer is kept, not just a picture, so switching it off hides its text as well.
        _timeImage = time;
        // Needs _startImage, which is bound while the start button is built above.
        _magnifier = new ExploreMagnifier(_startImage);
        return dialog;
    }
}
