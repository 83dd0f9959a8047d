public sealed partial class ElvesHouseTreeDialog
{
    private const float Width = 880;
    private const float Height = 620;

    // Holds "x 10" and the refresh's words at their own size in every language.
    private const float RefreshWidth = 372;

    // The tree stands down the left, its crown below the frame's top edge and the title, and its foot above the count of
    // nurtures left; the effects keep their places on it.
    private const float TreeX = 200;
    private const float TreeY = -16;
    /// <summary>
    /// Applies to the pictures and to the heights below, which are given at the art's full size:
    /// HeadY 40 lands 32 above the figure's origin.
    /// </summary>
    private const float TreeScale = 0.8f;
    private const float RootY = -120;
    private const float HeadY = 40;
    /// <summary>
    /// Effect heights on the tree, in the same unscaled measure. Layout adds them to TreeY, so the
    /// leaves stand at -16 + 130 * 0.8 = 88.
    /// </summary>
    private const float LeavesY = 130;
    private const float FinishY = 30;

    /// <summary>
    /// The notice box belongs to the Award state and the hanging-up box to Countdown. The dialog
    /// switches them through Active, so the effects attached inside need no calls of their own.
    /// </summary>
    private Node _noticeBoxEffect = null!;
    private Node _hangingUpEffects = null!;
    private Node _nurtureFinishAni = null!;
    private RectNode _helpLayer = null!;
    private RectNode _helpBackground = null!;
    private Label _helpText = null!;
    private Label _prizesHeading = null!;
    private RectNode _title = null!;
    private RectNode _helpButton = null!;
    private Puppet _treeHead = null!;
    private Puppet _treeRoot = null!;
    private RectNode _bottomButtonObj = null!;

    [Template("Prefabs/Dialogs/" + ElvesHouseTreeHelper.DialogName)]
    private static Node Create() => new ElvesHouseTreeDialog().Layout();

    /// <summary>
    /// Builds the nodes and, through Bind, fills the fields that InitView and ShowAppearAni use.
    /// The title, help button, time piece and bottom buttons carry a CanvasGroup because
    /// ShowAppearAni requires one on each to fade it.
    /// </summary>
    private RectNode Layout()
    {
        TreeScreen s = _screen;
        RectNode dialog = Theme.Dialog(this, Width, Height,
            Theme.Title(Words.Of("LANG_ELVESTREE_TITLE")).With(new CanvasGroup()).Bind(out _title),
            Theme.CloseButton(OnCloseDialogButtonClicked),
            Theme.RoundButton("HelpButton", Tone.Blue, "ui/question", this.OnHelpButtonClicked, 52)
                .CenteredAt(Anchor.TopLeft, 40, -40).With(new CanvasGroup()).Bind(out _helpButton),
            TreeFigure().At(Anchor.Left, TreeX, TreeY),
            Ui.Box("Effects",
                Ui.Box("NoticeBox").Sized(10).At(Anchor.Left, TreeX, TreeY).Bind(out _noticeBoxEffect),
                Ui.Box("HangingUp").Sized(10).At(Anchor.Left, TreeX, TreeY + (LeavesY * TreeScale)).Bind(out _hangingUpEffects),
                Ui.Box("NurtureFinish").Sized(10).At(Anchor.Left, TreeX, TreeY + (FinishY * TreeScale)).Bind(out _nurtureFinishAni))
                .Fill(),
            Theme.Well("Prizes", 460, 300).At(Anchor.Right, -50, 100).Holding(
                Theme.Heading("Heading", Words.Of(NextPrizesKey), 22).AlongTop(10, 30, sides: 20).Bind(out _prizesHeading),
                s.PrizeGrid(OnOpenCellInfoButtonClicked).At(0, -8)),
            s.TimePiece().At(Anchor.Right, -170, -108).With(new CanvasGroup()),
            s.ActionPiece().At(Anchor.Right, -140, -70),
            Ui.Box("BottomButtons", s.StateViews(this, withVideoCount: true, RefreshWidth)).Sized(Width - 100, 110).At(Anchor.Bottom, 0, 36)
                .With(new CanvasGroup()).Bind(out _bottomButtonObj),
            HelpLayer());
        // Comes after the tree is built, because it attaches to the boxes bound above.
        AddEffects();
        return dialog;
    }

    /// <summary>
    /// Root and head are separate puppets: the head alone plays the looping idle clip, and
    /// ShowAppearAni fades the two through their own Alpha.
    /// </summary>
    private RectNode TreeFigure()
    {
        RectNode figure = Ui.Box("Tree").Sized(300, 420);
        _treeRoot = TreePart("Root", figure, RootY).Add(new Puppet()).Show("elves/tree/root");
        _treeHead = TreePart("Head", figure, HeadY).Add(new Puppet()).Show("elves/tree/head", "elves/tree/head");
        _treeHead.Play("idle", loop: true);
        return figure;
    }

    /// <summary>
    /// Scales the offset together with the picture, so the parts still fit when TreeScale changes.
    /// </summary>
    private static Node TreePart(string name, RectNode figure, float y) =>
        new(name, figure) { LocalPosition = new Vector2(0, y * TreeScale), LocalScale = new Vector2(TreeScale) };

    /// <summary>
    /// Starts hidden, and a press on the blocker closes it. The bubble's height of 200 is
    /// provisional: FitHelp sets it from the text plus HelpPadding above and below, so the insets
    /// of 20 here and that constant must change together.
    /// </summary>
    private RectNode HelpLayer() => Ui.Blocker("HelpLayer").Pressable(this.OnCloseHelpButtonClicked).Hidden().Bind(out _helpLayer).Holding(
        Theme.TipBubble("HelpBackground", 420, 200, pointsUp: true).CenteredAt(Anchor.TopLeft, 250, -110).Bind(out _helpBackground)
            .Holding(Theme.Text("HelpText", Words.Of("LANG_ELVESTREE_HELPINFO"), 20).Fill(new Insets(20, 20, 20, 20))
                .Bind(out _helpText)));

    private void AddEffects()
    {
        Effects.Attach(Effects.SparkleLoop, _noticeBoxEffect);
        Effects.Attach(Effects.Leaves, _hangingUpEffects);
        Effects.Attach(Effects.Confetti, _nurtureFinishAni);
        _screen.AddRefreshEffects();
    }
}
