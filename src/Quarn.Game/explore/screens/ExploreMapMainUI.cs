/*
 * Copies the state of the running stage from ExplorePlayingHelper onto the screen and reports the
 * start of play back to it. Init builds the goals, chooses which limits and slots show, fills the
 * bubble buttons and raises the mask. StartReadyGoAni then plays the clip whose end removes the
 * mask and sets the status to Playing. Proc reads the helper anew on each call, so the labels keep
 * no counts of their own, and it shows a fresh round of bubbles when the helper says one is due.
 */
using static Defs;

/// <summary>
/// The HUD of a stage: its targets and their progress, the time or merges left, the reward slots, and the bubble buttons
/// with their refresh countdown. Ready-go starts play; the back button pauses it. On a visit it stays off, and only lends
/// the coin and diamond icons at which flights there end.
/// </summary>
public sealed partial class ExploreMapMainUI : BaseMainUI
{
    public const string StopDialog = nameof(StopExploreDialog);
    private const string BubbleFlashAction = "ExploreMapMainUIBubbleFlash";
    private const string ProgressBarFlashAction = "ExploreMapMainUIProgressBarFlash";
    private const float GrowSeconds = 0.3f;

    /// <summary>
    /// These four lists run in parallel: index i in each belongs to row i of _curTargetContents.
    /// BuildTargets replaces them together, and Proc relies on their equal length.
    /// </summary>
    public List<RectNode> _targetItems { get; set; } = [];
    public List<Image> _targetItemsIcons { get; set; } = [];
    public List<Label> _targetItemsNumTexts { get; set; } = [];
    public List<Node> _targetItemsMarks { get; set; } = [];

    private static ExplorePlayingHelper Play => ExplorePlayingHelper.Instance;

    /// <summary>
    /// The template is bound in Layout, so this is false until the panel's tree exists.
    /// </summary>
    private bool IsBuilt => _targetItemTemplate != null;

    public override void Init(JObject? jsonArgs = null)
    {
        int band = Funcs.GetBandWidth();
        foreach (RectNode root in (ReadOnlySpan<RectNode>)[_leftRoot, _leftTopRoot, _leftBottomRoot])
            root.AnchoredPosition = root.AnchoredPosition with { X = band };
        foreach (RectNode root in (ReadOnlySpan<RectNode>)[_rightRoot, _rightTopRoot, _rightBottomRoot])
            root.AnchoredPosition = root.AnchoredPosition with { X = root.AnchoredPosition.X - band };
        foreach (BaseMainUI counter in (ReadOnlySpan<BaseMainUI>)[_woodMainUI, _sandMainUI, _coinMainUI, _diamondMainUI])
            counter.Init();
        BuildTargets();
        // Only the first result condition decides which limit is shown; without content data the
        // value is -1.
        ExploreResultCondition limit = (ExploreResultCondition)(ExplorePlayingHelper._contentData?.ResultCondition.ElementAtOrDefault(0) ?? -1);
        _CDRoot.Active = limit == ExploreResultCondition.TimeLimit;
        _cdText.ShowMinutesClock(Play._curCDTimeLeft);
        _stepRoot.Active = limit == ExploreResultCondition.MergeStepLimit;
        _stepText.Text = Play._curMergeStepsLeft.ToText();
        // Reads the two Active flags, so it has to follow the lines that set them.
        FitTargetsPanel(_CDRoot.Active || _stepRoot.Active);
        for (int k = 0; k < _rewardItems.Count; k++)
            _rewardItems[k].Active = k < Play._curRewardItemsActives.Count;
        // The label's parent is the whole pill, so icon and background go with it. Proc later uses
        // the same flag to decide whether to write the count.
        _bubbleRefreshCountText.Node.Parent!.Active = Play._curBubbleCDRefreshCountLeft != ExplorePlayingHelper.NoLimit;
        _bubbleReleaseCountText.Node.Parent!.Active = Play._curBubbleClickReleaseCountLeft != ExplorePlayingHelper.NoLimit;
        // All items go off first, since ShowBatch only switches on those that have a row and
        // leaves the others as they are.
        foreach (RectNode item in _bubbleItems)
            item.Active = false;
        ShowBatch(grow: false);
        // The mask stays up until OnReadyGoAniOverCallback takes it down.
        _readyGoMaskRoot.Active = true;
        _readyGo.Active = false;
    }

    public override void Destroy()
    {
        foreach (BaseMainUI counter in (ReadOnlySpan<BaseMainUI>)[_woodMainUI, _sandMainUI, _coinMainUI, _diamondMainUI])
            counter.Destroy();
    }

    public override void Proc()
    {
        if (!ExplorePlayingHelper.IsExploreHomeMap() || !IsBuilt)
            return;
        ExplorePlayingHelper play = Play;
        if (_CDRoot.Active)
            _cdText.ShowMinutesClock(play._curCDTimeLeft);
        if (_stepRoot.Active)
            _stepText.Text = play._curMergeStepsLeft.ToText();
        // A row holds the goal's id, the progress and the amount needed. Progress 3 of 5 shows
        // "3/5"; at 5 of 5 the number gives way to the mark. The double bound covers a model whose
        // row count differs from the goals built.
        for (int i = 0; i < _targetItemsNumTexts.Count && i < play._curTargetContents.Count; i++)
        {
            List<int> row = play._curTargetContents[i];
            bool done = row[1] >= row[2];
            _targetItemsNumTexts[i].Text = $"{row[1].ToText()}/{row[2].ToText()}";
            _targetItemsNumTexts[i].Node.Active = !done;
            _targetItemsMarks[i].Active = done;
        }

        for (int k = 0; k < play._curRewardItemsActives.Count; k++)
            SetRewardItemActived(k, play._curRewardItemsActives[k]);
        int refreshCD = ExplorePlayingHelper._bubbleGroupData?.RefreshCD ?? 0;
        // A refresh time of 0, also used when there is no group data, means no timed rounds, and
        // skipping it avoids a division by zero. Otherwise the bar shows the share of time left:
        // 15 of 60 seconds gives 0.25.
        if (refreshCD != 0)
        {
            _bubbleCDRefreshProgressBar.Fill = (float)Math.Clamp(play._curBubbleCDRefreshTimeLeft / refreshCD, 0, 1);
            if (play._isNewRoundDue)
                CDRefreshAllBubbles();
        }

        // The fraction is dropped, so 4.9 seconds reads "4s", and a time below zero reads "0s".
        _bubbleCDRefreshText.Text = ((int)Math.Max(play._curBubbleCDRefreshTimeLeft, 0)).ToText() + "s";
        if (_bubbleRefreshCountText.Node.Parent!.Active)
            _bubbleRefreshCountText.Text = play._curBubbleCDRefreshCountLeft.ToText();
        if (_bubbleReleaseCountText.Node.Parent!.Active)
            _bubbleReleaseCountText.Text = play._curBubbleClickReleaseCountLeft.ToText();
        // Only a count of exactly 0 locks the buttons; an unlimited stage is not locked. Items
        // without a row get no lock.
        bool locked = play._curBubbleClickReleaseCountLeft == 0;
        for (int i = 0; i < _bubbleItems.Count; i++)
            _bubbleItems[i].Require("LockImage").Active = locked && i < play._bubblesList.Count;
    }

    public override Node? GetTutorialTarget(TutorialType step) => step switch
    {
        TutorialType.TutorialExploreTargetInfo or TutorialType.TutorialExploreBlockLevel or TutorialType.TutorialExploreScoreLevel =>
            _targetItems.FirstOrDefault() ?? _targetItemTemplate,
        TutorialType.TutorialExploreBubbleInfo => _bubbleItemsRoot,
        TutorialType.TutorialExploreBubbleRefreshInfo => _bubbleCDRefreshProgressBar.Node,
        TutorialType.TutorialExploreClickBubble => _bubbleItems.ElementAtOrDefault(2),
        TutorialType.TutorialExploreLimitedTimeInfo => _CDRoot,
        TutorialType.TutorialExploreLimitedBubbleInfo => _releaseCountRightBg,
        _ => base.GetTutorialTarget(step),
    };

    public void SetRewardItemActived(int index, bool lit)
    {
        if (index >= _rewardItems.Count || !_rewardItems[index].Active)
            return;
        Node grey = _rewardItems[index].Require("IconGreyImage");
        // Proc calls this again and again, so a slot already in the wanted state returns here;
        // otherwise the growth would restart on each call and the chest would stay near zero size.
        if (grey.Active != lit)
            return;
        grey.Active = !lit;
        if (!lit)
            return;
        _rewardItems[index].LocalScale = Vector2.Zero;
        _rewardItems[index].TweenScale(Vector2.One, GrowSeconds).WithEase(Ease.OutBack);
    }

    /// <summary>Shows the round that the model has just drawn.</summary>
    public void CDRefreshAllBubbles()
    {
        if (Play._playStatus == ExplorePlayStatus.Playing)
            ShowBatch(grow: true);
    }

    public void StartReadyGoAni()
    {
        _readyGo.Active = true;
        _readyGoPuppet.Play(ReadyGoClip);
    }

    /// <summary>Play begins, unless the player paused during ready-go: then the stop dialog's go on begins it.</summary>
    public void OnReadyGoAniOverCallback()
    {
        _readyGo.Active = false;
        _readyGoMaskRoot.Active = false;
        // The mask is already gone at this point, but the status is left at Pausing, so closing
        // ready-go does not end the player's pause.
        if (Play._playStatus == ExplorePlayStatus.Pausing)
            return;
        Play._playStatus = ExplorePlayStatus.Playing;
        GFuncs.SLog("[Explore] the stage is under way");
    }

    public void OnBackHomeButtonClicked()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ShowDialog(StopDialog, null);
    }

    /// <summary>Pausing the app while a stage runs pauses the stage too.</summary>
    protected override void OnPause(bool paused)
    {
        ViewManager views = ViewManager.Instance;
        // The stop dialog opens only on the home scene with a loading screen that exists and is
        // not visible, and only while the status is Playing. During ready-go or an earlier pause
        // nothing happens, and with no helper the comparison is simply false.
        if (paused && views._curSceneType == GDefs.SceneType.HomeScene && views._sceneLoadingUI is { } loading && !loading.IsVisible()
            && ExplorePlayingHelper.IsExploreHomeMap() && ExplorePlayingHelper.Existing?._playStatus == ExplorePlayStatus.Playing)
            OnBackHomeButtonClicked();
    }

    public void ShowBubbleFlashingEffect(bool flashing) => StageIcons.Flash(BubbleFlashAction, flashing,
        [.. _bubbleItems.Select(static item => item.Require("GORoot").Require<Image>())]);

    public void ShowProgressBarFlashingEffect(bool flashing) => StageIcons.Flash(ProgressBarFlashAction, flashing, [_bubbleCDRefreshProgressBar]);

    private void BuildTargets()
    {
        // Clones from an earlier Init are destroyed before the lists are replaced, as nothing
        // would refer to them afterwards.
        foreach (RectNode old in _targetItems)
            old.DestroyNow();
        (_targetItems, _targetItemsIcons, _targetItemsNumTexts, _targetItemsMarks) = ([], [], [], []);
        // The template was hidden by the previous build, so it is switched on for cloning and off
        // again after the loop.
        _targetItemTemplate.Active = true;
        foreach (List<int> row in Play._curTargetContents)
        {
            var item = (RectNode)_targetItemTemplate.Clone(_targetItemTemplate.Parent);
            Image icon = item.Require("IconImage").Require<Image>();
            StageIcons.SetTargetIcon(icon, Play._curTargetContentType, row[0], _defaultActiveBlockIcon, _defaultGetKeyIcon);
            _targetItems.Add(item);
            _targetItemsIcons.Add(icon);
            _targetItemsNumTexts.Add(item.Require("NumText").Require<Label>());
            _targetItemsMarks.Add(item.Require("MarkImage"));
        }

        _targetItemTemplate.Active = false;
    }

    private void ShowBatch(bool grow)
    {
        List<List<int>> rows = Play._bubblesList;
        for (int i = 0; i < _bubbleItems.Count; i++)
        {
            Node button = _bubbleItems[i].Require("GORoot");
            button.Active = false;
            if (i >= rows.Count)
                continue;
            _bubbleItems[i].Active = true;
            _bubbleItems[i].Require("LockImage").Active = false;
            // A row with a count of 0 hides the button but leaves its item active, so the item
            // still has its place among the others.
            button.Active = rows[i][1] > 0;
            Funcs.SetGoodsIconByType(button.Require("IconImage").Require<Image>(), GoodsType.Cell, rows[i][0]);
            button.GetInDescendants<Label>()!.Text = rows[i][1].ToText();
            if (!grow)
                continue;
            // Growth starts from zero scale, and only for a new round during play; the first batch
            // from Init appears at full size.
            button.LocalScale = Vector2.Zero;
            button.TweenScale(Vector2.One, GrowSeconds).WithEase(Ease.OutBack);
        }
    }
}
