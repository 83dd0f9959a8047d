public sealed partial class ElvesTreeUIPanel
{
    private const float Width = 560;
    private const float Height = 560;
    private const float RefreshWidth = 300;

    /// <summary>
    /// These three stay null until Layout binds them; ShowUIPanel and _screen then work on the same
    /// nodes.
    /// </summary>
    private Node _nurtureFinishAni = null!;
    private RectNode _helpLayer = null!;
    private Image _topBlockPanel = null!;

    [Template(TemplatePath)]
    private static Node Create() => new ElvesTreeUIPanel().Layout();

    private RectNode Layout()
    {
        // Building the pieces also binds the labels, buttons and slots inside _screen.
        // withVideoCount is false to agree with CountsVideos in the constructor's style, and the
        // null given to PrizeGrid leaves the slots without a press handler.
        TreeScreen s = _screen;
        RectNode panel = Theme.Panel(nameof(ElvesTreeUIPanel), Width, Height).Touchable().With(this).Holding(
            Theme.Heading("Title", Words.Of("LANG_ELVESTREE_TITLE"), 28).AlongTop(16, 36, sides: 70),
            Theme.RoundButton("HelpButton", Tone.Blue, "ui/question", this.OnHelpButtonClicked, 48)
                .CenteredAt(Anchor.TopLeft, 40, -36),
            Theme.Well("Prizes", Width - 80, 250).At(Anchor.Top, 0, -70).Holding(s.PrizeGrid(null).At(0, 8)),
            s.TimePiece().At(Anchor.Top, 0, -340),
            s.ActionPiece().At(Anchor.Top, 90, -300),
            Ui.Box("Views", s.StateViews(this, withVideoCount: false, RefreshWidth)).Sized(Width - 40, 110).At(Anchor.Bottom, 0, 20),
            Ui.Box("NurtureFinish").Sized(10).At(0, 60).Bind(out _nurtureFinishAni),
            Ui.Blocker("TopBlockPanel").Bind(out _topBlockPanel),
            Ui.Blocker("HelpLayer").Pressable(this.OnCloseHelpButtonClicked).Hidden().Bind(out _helpLayer).Holding(
                Theme.Scroll("HelpScroll", Theme.Text("HelpText", Words.Of("LANG_ELVESTREE_HELPINFO"), 20).Sized(400, 300))
                    .Sized(420, 240).At(0, 40)));
        // The mask lets input through until a refresh, a finished nurture or the Timeout state
        // turns it on.
        _topBlockPanel.TakesTouches = false;
        // Has to follow the tree above, whose Bind calls fill these fields.
        s.Attach(_topBlockPanel, _nurtureFinishAni, _helpLayer);
        Effects.Attach(Effects.Confetti, _nurtureFinishAni);
        // Attaches a burst to each slot, so PrizeGrid must have run by now.
        s.AddRefreshEffects();
        return panel;
    }
}
