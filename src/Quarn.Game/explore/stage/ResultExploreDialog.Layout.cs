public sealed partial class ResultExploreDialog
{
    private const float Width = 760;
    private const float Height = 560;
    /// <summary>
    /// The number of reward cards built. A card's index is also what its buttons pass on as the
    /// reward index, so cards and the model's reward lists must keep the same order.
    /// </summary>
    private const int Entries = 3;
    private const float EntrySide = 120;

    private RectNode _winGO = null!, _loseGO = null!, _emptyGO = null!;
    private Label _explorePowerCostNumOnGoOnButtonText = null!, _nextStageOnGoOnButtonText = null!;
    private Label _explorePowerCostNumOnRetryButtonText = null!, _nextStageOnRetryButtonText = null!;
    private Label _wordsOnLose = null!;
    private RectNode _backButton = null!;
    private Image _handImage = null!;
    /// <summary>
    /// Canvas groups let a whole button, with its label and cost, be faded by one alpha and locked
    /// by one flag.
    /// </summary>
    private CanvasGroup _goOnButton = null!, _retryButton = null!;
    private Puppet _winSkeleton = null!, _emptySkeleton = null!, _loseSkeleton = null!;
    private RectNode _rewardGoodsList = null!;
    private SizeFitter _rewardGoodsListcontentSizeFitter = null!;
    private Label _emptyGoodsListText = null!;
    /// <summary>
    /// The lists from here to the diamond prices run in parallel: index k is the same card in each.
    /// Entry adds to all but this one, and Layout adds the card it returns here, so cards must be
    /// built once and in order.
    /// </summary>
    private readonly List<RectNode> _rewardGoodsGOs = [];
    private readonly List<Image> _rewardGoodsIcons = [];
    private readonly List<Label> _rewardGoodsNumTexts = [];
    private readonly List<Node> _rewardGoodsMarks = [];
    private readonly List<RectNode> _rewardGoodsRVButtons = [];
    private readonly List<RectNode> _rewardGoodsDiamondButtons = [];
    private readonly List<Label> _rewardGoodsDiamondNumTexts = [];
    /// <summary>
    /// The same node as _wordsOnLose, held here as a node to be scaled and there as a label to be
    /// given its text.
    /// </summary>
    private RectNode _loseTitle = null!, _loseWords = null!;

    /// <summary>
    /// The path follows the class name, so a rename of the class alters it.
    /// </summary>
    [Template("Prefabs/Dialogs/" + nameof(ResultExploreDialog))]
    private static Node Create() => new ResultExploreDialog().Layout();

    /// <summary>
    /// Builds the win view, the loss view and the shared buttons in one tree. ShowWin and ShowLoss
    /// later switch on the view they need and fill in the texts left empty here.
    /// </summary>
    private RectNode Layout()
    {
        // The cards must exist before the tree is built, because the reward row copies this list
        // when it is made.
        for (int k = 0; k < Entries; k++)
            _rewardGoodsGOs.Add(Entry(k));
        // EmptyGO lies inside WinGO, so it can appear only with a win. The go-on and retry buttons
        // stand 140 to either side of the middle, and ShowLoss moves the go-on button to the
        // middle, where it stands alone.
        RectNode dialog = Theme.Dialog(this, Width, Height,
            Ui.Box("WinGO",
                Theme.Title(Words.Of("LANG_EXPLORE_WIN_TITLE"), 420),
                Skeleton("WinSkeleton", WinArt, 360, out _winSkeleton).At(0, 40),
                Ui.Row("RewardGoodsList", 24, [.. _rewardGoodsGOs]).With(new SizeFitter()).At(0, 30).Bind(out _rewardGoodsList),
                Ui.Box("EmptyGO",
                    Skeleton("EmptySkeleton", EmptyArt, 200, out _emptySkeleton).At(0, 70),
                    Theme.Text("EmptyText", "", 24).Sized(Width - 140, 60).At(0, -70).Bind(out _emptyGoodsListText)).Fill()
                    .Bind(out _emptyGO)).Fill().Bind(out _winGO),
            Ui.Box("LoseGO",
                Theme.Title(Words.Of("LANG_EXPLORE_LOSE_TITLE"), 420).Bind(out _loseTitle),
                Skeleton("LoseSkeleton", LoseArt, 220, out _loseSkeleton).At(0, 70),
                Theme.Text("LoseWords", "", 24).Sized(Width - 140, 70).At(0, -78).Bind(out _loseWords).Bind(out _wordsOnLose)).Fill()
                .Bind(out _loseGO),
            Ui.Box("Buttons",
                StageButton("GoOnButton", Tone.Green, OnNextButtonClicked, out _explorePowerCostNumOnGoOnButtonText,
                    out _nextStageOnGoOnButtonText).At(140, 0).Bind(out _goOnButton),
                StageButton("RetryButton", Tone.Orange, OnRetryButtonClicked, out _explorePowerCostNumOnRetryButtonText,
                    out _nextStageOnRetryButtonText).At(-140, 0).Bind(out _retryButton),
                Ui.Icon("HandImage", "explore/hand", 84).Bind(out _handImage).At(140, 0))
                .Sized(Width - 80, 90).At(Anchor.Bottom, 0, 40));
        // Held by the dialog itself and not by the win or loss view, so both can fade it in.
        dialog.Holding(Theme.HudButton("BackButton", Tone.Blue, "items/cottage", Words.Of("LANG_EXPLORE_BACK_HOME"), OnBackHomeButtonClicked)
            .CenteredAt(Anchor.TopLeft, 68, -68).Bind(out _backButton));
        // Kept so that the fitter can be switched off before the cards fly out of the row.
        _rewardGoodsListcontentSizeFitter = _rewardGoodsList.Require<SizeFitter>();
        return dialog;
    }

    /// <summary>
    /// Only shows the art in a square box. The puppet is handed out because the clips are started
    /// later by the view that needs them.
    /// </summary>
    private static RectNode Skeleton(string name, string art, float side, out Puppet puppet)
    {
        puppet = new Puppet().Show(art, art);
        return Ui.Box(name).Sized(side).With(puppet);
    }

    /// <summary>
    /// Label and cost are handed out empty, because the same button carries different words and
    /// prices after a win and after a loss.
    /// </summary>
    private static RectNode StageButton(string name, Tone tone, Action onClick, out Label cost, out Label label)
    {
        RectNode button = Theme.BlankButton(name, tone, onClick, 230, 80).With(new CanvasGroup()).Holding(
            Theme.Outlined("Label", "", 24, tone.Edge()).Sized(200, 32).At(0, 12).Bind(out label),
            Ui.Row("Cost", 4,
                Ui.Icon("Icon", "icons/explore", 30),
                Theme.Outlined("Text", "", 22, tone.Edge()).Hugging(120).Bind(out cost)).At(0, -18));
        return button;
    }

    /// <summary>
    /// Takes k as a parameter so that each card's click handlers capture their own index. Lambdas
    /// written straight into Layout's loop would share its variable and would all pass 3 once it
    /// had ended.
    /// </summary>
    private RectNode Entry(int k)
    {
        // A card is 120 by 170 and its icon 76 square. The mark and the two price buttons share
        // the bottom edge, so they overlap if shown together; a reward that is taken swaps its
        // button for the mark.
        RectNode entry = Theme.Card($"RewardGoods_{k}", EntrySide, EntrySide + 50).Holding(
            Ui.Icon("Icon", null, EntrySide - 44).Set<Image>(static image => image.FitsInk = true).At(0, 34),
            Theme.Outlined("Num", "", 22).Sized(EntrySide, 28).At(0, -20),
            Ui.Icon("Mark", "tasks/done", 44).CenteredAt(Anchor.Bottom, 0, 26),
            Theme.PriceButton("RVButton", Tone.Green, "icons/video", "", () => OnRVButtonClicked(k), 112, 50)
                .At(Anchor.Bottom, 0, 2),
            Theme.PriceButton("DiamondButton", Tone.Blue, "icons/diamond", "", () => OnDiamondButtonClicked(k), 112, 50)
                .At(Anchor.Bottom, 0, 2));
        // The parts are found by the names given above, so a name must be changed in both places.
        _rewardGoodsIcons.Add(entry.Require("Icon").Require<Image>());
        _rewardGoodsNumTexts.Add(entry.Require("Num").Require<Label>());
        _rewardGoodsMarks.Add(entry.Require("Mark"));
        _rewardGoodsRVButtons.Add((RectNode)entry.Require("RVButton"));
        _rewardGoodsDiamondButtons.Add((RectNode)entry.Require("DiamondButton"));
        // The price button makes its own label, so the label is searched for beneath it.
        _rewardGoodsDiamondNumTexts.Add(entry.Require("DiamondButton").GetInDescendants<Label>()!);
        return entry;
    }
}
