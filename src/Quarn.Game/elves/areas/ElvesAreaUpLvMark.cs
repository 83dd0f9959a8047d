/// <summary>An area's signpost: its level, the arrow that says it can level up, and the tap that levels it up.</summary>
public sealed class ElvesAreaUpLvMark : Component
{
    /// <summary>
    /// Path below the figure's root. A signpost template must keep these node names, or its level
    /// text and arrow are not found.
    /// </summary>
    public const string InfoCanvasPath = "MaskSprite/UpLevelInfoCanvas";
    /// <summary>
    /// In world units; it is turned into canvas pixels where the bob starts.
    /// </summary>
    private const float ArrowRise = 0.2f;
    private const float ArrowSeconds = 0.5f;

    /// <summary>Holds the signpost's figure, a direct child of this node.</summary>
    public Node _signpostHolder = null!;

    public Node? _upLvSpriteTransform { get; private set; }
    public Label? _curLvText { get; private set; }
    public Node? _arrowAction { get; private set; }
    public Label? _upLevelNoticeText { get; private set; }
    public TableElvesHouseData _tableElvesHouseData { get; private set; } = null!;
    public float _delayTime = 0.5f;
    public bool _buildingCanUpLevel { get; private set; }

    private int BuildId => _tableElvesHouseData.ID;
    /// <summary>
    /// Carries the area's ID, so that restarting one signpost's bob leaves those of the other areas
    /// running.
    /// </summary>
    private string ArrowTweenId => $"ElvesBuildingUpLevel{BuildId.ToText()}";
    private string PulseTweenId => $"{nameof(Defs.CustomTweenType.ElvesBuildClickAction)}{nameof(ElvesAreaUpLvMark)}";

    /// <summary>
    /// Must run before the other methods, since BuildId reads the row that is kept here. A language
    /// change only refits the board.
    /// </summary>
    public void Init(TableElvesHouseData row)
    {
        _tableElvesHouseData = row;
        this.Listen(Defs.CustomEventType.LangeChangeNotice, _ => FitBoard());
    }

    /// <summary>Takes the level text and the arrow of a newly loaded signpost figure, and starts the arrow's bob.</summary>
    public void LoadUpLevelTextAndUpLvImage(Node? figure)
    {
        // A null figure or a missing canvas leaves all four references null. This also drops
        // references to the figure that was just replaced, and the later methods test for null.
        Node? canvas = figure?.Find(InfoCanvasPath);
        _upLvSpriteTransform = canvas?.Find("UpLevelArrow");
        _curLvText = canvas?.Find("Text")?.Get<Label>();
        _arrowAction = canvas?.Find("ArrowAction");
        _upLevelNoticeText = _arrowAction?.Find("Text")?.Get<Label>();
        // The loop never ends by itself, so the one started for the previous figure is stopped
        // before a new one takes its ID.
        Tweens.Kill(ArrowTweenId);
        _upLevelNoticeText?.Say("LANG_ELVES_UPGRADE_HOME_TIP");
        if (_arrowAction is RectNode arrow)
        {
            // Moves from the arrow's own height to 0.2 units above it, counted in pixels: at 100
            // pixels per unit, that is 20 up in 0.5 seconds and 20 back in the next 0.5.
            arrow.TweenAnchoredY(arrow.AnchoredPosition.Y + ArrowRise * Screen.PixelsPerUnit, ArrowSeconds)
                .WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(ArrowTweenId).WithTarget(arrow);
        }
    }

    public void UpdateUpLvVisibleState(bool canUpLevel)
    {
        // This sprite is hidden whatever the state; the arrow below is what shows that a level-up
        // is possible.
        if (_upLvSpriteTransform != null)
            _upLvSpriteTransform.Active = false;
        if (_arrowAction != null)
            _arrowAction.Active = canUpLevel;
        if (_curLvText != null)
        {
            // Stored levels count from 0 and shown ones from 1, so a stored level of 2 reads as 3.
            int level = ElvesHouseBuildHelper.Instance.GetBuildLevelById(BuildId) + 1;
            // The level is captured as a number, so a level-up reaches the sign only through
            // another call of this method.
            _curLvText.Say(() => Funcs.GetLang(_tableElvesHouseData.NameKey) + "\n" + Funcs.GetLang("LANG_ELVES_SIGNPOST_LEVEL")
                + level.ToText());
            FitBoard();
        }

        _buildingCanUpLevel = canUpLevel;
    }

    // A board that grows for a long name fits the words in the language now shown.
    private void FitBoard() => _curLvText?.Node.Parent?.Get<SignpostBoard>()?.Fit();

    public void OnBuildingBoxTouchCallBack()
    {
        GFuncs.SLog("指示牌");
        // Compares the stored level, not the shown one, just as SetBuildingUpLevelSucc does. It
        // comes first, so that a finished area gets the notice and not the panel of conditions.
        if (ElvesHouseBuildHelper.Instance.GetBuildLevelById(BuildId) == _tableElvesHouseData.MaxLevel)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_EVLES_BUILDING_MAX_LEVEL"));
            return;
        }

        // Uses the answer last passed to UpdateUpLvVisibleState, so the tap agrees with the arrow
        // on screen.
        if (!_buildingCanUpLevel)
        {
            ElvesUIHelper.Instance.ShowAreaUnockCondiationPanel(BuildId, force: true);
            return;
        }

        TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialElvesHouseClickUpgrade);
        ViewManager.Instance.ShowDialog(nameof(ElvesBuildingUpLevelDialog), JsonArgs.Of(("buildId", BuildId)));
    }

    public void OnBuildingBoxLongTouchCallBack() { }

    /// <summary>A pulse of the signpost.</summary>
    public void OnClickBuildToPlayAction()
    {
        // Pulse assumes a start at scale 1. A tap during the 1.2 seconds of an earlier pulse would
        // otherwise begin from a size in between.
        Node.LocalScale = Vector2.One;
        Tweens.Kill(PulseTweenId);
        Node.Pulse().WithId(PulseTweenId).WithTarget(Node);
    }
}
