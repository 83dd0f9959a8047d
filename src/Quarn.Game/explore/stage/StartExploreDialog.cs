/*
 * Introduces a stage and hands over to play. InitView fills the parts that Layout built from the
 * play helper's current targets, reward slots and result condition, and InitControl sets the
 * status to Unstart. The start button passes control to the stage HUD, closes the dialog and then
 * asks for the tutorials that suit the content. The home button leaves through StageExit instead.
 */
using static Defs;

/// <summary>Presents a stage before play: its number, targets, reward slots and limit. Start begins play.</summary>
public sealed partial class StartExploreDialog : Dialog
{
    public const string Path = "Prefabs/Dialogs/" + nameof(StartExploreDialog);
    private const string DeveloperTitle = "GM调试关卡";
    private const float LightTurnSeconds = 5;
    private const float GrowSeconds = 0.3f;
    private const float StartScale = 0.1f;

    private static ExplorePlayingHelper Play => ExplorePlayingHelper.Instance;

    public override void InitView()
    {
        base.InitView();
        _leftTopRoot.AnchoredPosition = _leftTopRoot.AnchoredPosition with { X = Funcs.GetBandWidth() };
        // The number shown is one above the saved ID: a saved 4 is presented as stage 5.
        int stage = SaveManager.Instance._rootSaveData.gameData.exploreData.curStageID + 1;
        // Without stage data there is no number to show, so the developer title stands in.
        if (ExplorePlayingHelper._stageData != null)
            _title.Say(() => Funcs.GetLang("LANG_EXPLORE_STAGE_NAME") + stage.ToText());
        else
            _title.Text = DeveloperTitle;
        _targetTitleText.Say("LANG_EXPLORE_TARGET");
        _rewardTitleText.Say("LANG_EXPLORE_REWARD");
        _startText.Say("LANG_START");
        foreach (RectNode item in _targetItems)
            item.Active = false;
        // Stops at the shorter of targets and items. In each target, element 0 is the goal's ID
        // and element 2 the number shown, so it needs at least three elements.
        for (int i = 0; i < Play._curTargetContents.Count && i < _targetItems.Length; i++)
        {
            _targetItems[i].Active = true;
            _targetItemsNums[i].Text = Play._curTargetContents[i][2].ToText();
            // The kind is common to the whole stage; only the goal's ID differs between targets.
            StageIcons.SetTargetIcon(_targetItemsIcons[i], Play._curTargetContentType, Play._curTargetContents[i][0],
                _defaultActiveBlockIcon, _defaultGetKeyIcon);
        }

        for (int j = 0; j < _rewardItems.Length; j++)
        {
            _rewardItemsLights[j].Spin(LightTurnSeconds);
            _rewardItems[j].Active = j < Play._curRewardItemsActives.Count;
        }

        _timeLimitInfo.Active = _stepLimitInfo.Active = false;
        // Element 0 is the kind of limit and element 1 its value, so a step limit of 20 is the
        // pair [MergeStepLimit, 20]. Missing content gives an empty array, which reads as kind 0
        // instead of failing.
        int[] condition = ExplorePlayingHelper._contentData?.ResultCondition ?? [];
        switch ((ExploreResultCondition)condition.ElementAtOrDefault(0))
        {
            case ExploreResultCondition.TimeLimit:
                _timeLimitInfo.Active = true;
                _timeLimitText.Say(() => StageExit.LimitLine("LANG_EXPLORE_TIME_LIMIT", GFuncs.TransformTimeTo2NumStr(condition[1])));
                break;
            case ExploreResultCondition.MergeStepLimit:
                _stepLimitInfo.Active = true;
                _stepLimitText.Say(() => StageExit.LimitLine("LANG_EXPLORE_STEP_LIMIT", condition[1].ToText()));
                break;
        }
    }

    public override void InitControl()
    {
        base.InitControl();
        Play._playStatus = ExplorePlayStatus.Unstart;
    }

    /// <summary>Quicker than other dialogs, and the scene behind stays undimmed.</summary>
    public override void ShowAppearAni()
    {
        // The top mask takes touches from the moment the dialog starts to grow.
        _topMaskPanel.TakesTouches = true;
        _bottomMaskPanel.Color = Color.Black.WithAlpha(0);
        _bgImage.Node.LocalScale = new Vector2(StartScale);
        CanvasGroup body = _bgImage.Node.Require<CanvasGroup>();
        body.Alpha = 0;
        // Scale and alpha run side by side for 0.3 seconds, and FinishAppearing is called as both
        // end. OutBack carries the scale slightly past 1 before it settles.
        Tweens.Sequence()
            .Append(_bgImage.Node.TweenScale(1, GrowSeconds).WithEase(Ease.OutBack))
            .Join(body.TweenAlpha(1, GrowSeconds).WithEase(Ease.OutBack))
            .CallAt(GrowSeconds, FinishAppearing)
            .WithTarget(Node);
    }

    public void OnStartButtonClicked()
    {
        Sfx.ClickButton.Play();
        TableExploreTaskContentData? content = ExplorePlayingHelper._contentData;
        // Missing content compares as null and counts as untimed.
        bool timed = content?.ResultCondition.ElementAtOrDefault(0) == (int)ExploreResultCondition.TimeLimit;
        ExploreMapMainUI hud = UIHelper.Instance._exploreMapMainUI;
        // A timed stage goes through the ready-go animation; any other calls its end callback at
        // once.
        if (timed)
            hud.StartReadyGoAni();
        else
            hud.OnReadyGoAniOverCallback();
        OnCloseButtonClicked();
        TutorialHelper tutorial = TutorialHelper.Instance;
        // The first three contents have tutorials of their own, which win over the timed one:
        // content 1 with a time limit still gets the block tutorial.
        TutorialType? step = content?.ID switch
        {
            0 => TutorialType.TutorialExploreTargetInfo,
            1 => TutorialType.TutorialExploreBlockLevel,
            2 => TutorialType.TutorialExploreScoreLevel,
            _ when timed => TutorialType.TutorialExploreLimitedTimeInfo,
            _ => null,
        };
        if (step is { } asked)
            tutorial.ActivateTutorialByType(asked);
        // Independent of the step above, so one start can ask for two tutorials. A maximum of 0
        // counts as a limit; a negative one or missing content does not.
        if (content?.BubbleClickReleaseMax >= 0)
            tutorial.ActivateTutorialByType(TutorialType.TutorialExploreLimitedBubbleInfo);
    }

    public void OnHelpButtonClicked() => StageExit.OpenHelp();

    public void OnBackHomeButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Disabled at once, so a second press can't start another trip home while the clouds
        // close.
        _backHomeButton.Require<Button>().Interactable = false;
        StageExit.GoHome();
    }
}
