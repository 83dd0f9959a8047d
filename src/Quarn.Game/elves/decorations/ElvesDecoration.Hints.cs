/*
 * Chooses which hint a decoration shows and answers taps and long presses on it. OnRefreshHints
 * picks the repair hint, the repair animation or the reward hint from _elvesHouseDecorationState,
 * and OnLongSelectMarked hides the hints during a long selection and works them out again
 * afterwards. Both hints are made by MakeHint when first needed, then kept and switched on or off.
 * Rules tells whether a reward is waiting and takes it on a tap, while the
 * ElvesDecorationCanReward event also shows or hides the reward hint.
 */
using DecorationState = Defs.ElvesHouseDecorationState;
using Kind = Defs.GoodsType;
using Step = Defs.TutorialType;

// A decoration's hints, and what a tap or a long press on it does.
public sealed partial class ElvesDecoration
{
    public const string HintTemplate = "Prefabs/ElvesHouse/UI/RepWorkingHint";

    private const string BounceId = "ElvesDecorationClickAction";

    public ElvesWorkingHint? _ownRepaireHint { get; private set; }

    public ElvesWorkingHint? _ownOutPutRewradHint { get; private set; }

    private static ElvesHouseDecorationHelper Rules => ElvesHouseDecorationHelper.Instance;

    /// <summary>
    /// A TimeOutput of -1 marks a decoration that yields nothing. An empty reward list or missing
    /// table data also gives false.
    /// </summary>
    private bool Produces => _tableElvesDecorationData is { TimeOutput: not -1, TimeOutputReward.Length: > 0 };

    /// <summary>
    /// The state is stored before the hints are loaded, because they are chosen from the field.
    /// </summary>
    public void UpdateDecorationState(DecorationState state)
    {
        _elvesHouseDecorationState = state;
        OnLoadElvesWorkingHint();
    }

    public void OnShowOutputRewardHint()
    {
        // The hint is made once and its animation is started only then; later calls just switch it
        // on again.
        if (_ownOutPutRewradHint == null)
        {
            _ownOutPutRewradHint = MakeHint();
            _ownOutPutRewradHint.PlayWorkingHintAction();
        }

        _ownOutPutRewradHint.OnSetWorkHintActive(true);
        // The icon comes from the second number of the first reward row alone. A shorter row, or
        // no row, leaves the sprite as it was.
        if (_tableElvesDecorationData.TimeOutputReward is [[_, int cellId, ..], ..])
            _ownOutPutRewradHint.OnUpdateCellSpriteRenderer(cellId);
        // A reward may come due during a long selection. The hint is then prepared but kept
        // hidden, and OnLongSelectMarked shows it when the selection ends.
        if (_longSelectState)
            _ownOutPutRewradHint.OnSetWorkHintActive(false);
    }

    public void OnSetOutputRewardHintActive(bool isActive) => _ownOutPutRewradHint?.OnSetWorkHintActive(isActive);

    /// <summary>A springy bounce of the figure.</summary>
    public void OnClickBuildToPlayAction()
    {
        // The id names both area and decoration, as in ElvesDecorationClickAction2_4, so a tap
        // stops only this figure's own bounce. Without the reset to full size and the kill, a
        // quick second tap would start from a half-stretched figure.
        string id = $"{BounceId}{_elvesBuildId}_{DecorationId}";
        Node.LocalScale = Vector2.One;
        Tweens.Kill(id);
        Node.Pulse().WithId(id).WithTarget(Node);
    }

    partial void OnFigureInit()
    {
        this.Listen(Defs.CustomEventType.ElvesDecorationCanReward, OnElvesDecorationCanRewardEvent);
        OnRefreshHints();
    }

    partial void OnRefreshHints()
    {
        switch (_elvesHouseDecorationState)
        {
            case DecorationState.Lock:
                // The hint is made for every locked decoration, but the last line of the method
                // decides whether it shows: that also needs _isUnlock.
                _ownRepaireHint ??= MakeHint();
                _skeletonAnimation?.Stop();
                break;
            case DecorationState.UnLocking:
                // A figure without the repair clip goes on with whatever it is playing.
                if (_skeletonAnimation?.HasClip(DecorationFigures.RepairClip) == true)
                    _skeletonAnimation.Play(DecorationFigures.RepairClip, loop: true);
                break;
            case DecorationState.Unlock when Rules.GetDesorationCanReceivedReward(_elvesBuildId, DecorationId):
                OnShowOutputRewardHint();
                break;
        }

        SetWorkingHintActive(_elvesHouseDecorationState == DecorationState.Lock && _isUnlock);
    }

    partial void OnWorkingHintActive(bool isActive) => _ownRepaireHint?.OnSetWorkHintActive(isActive);

    partial void OnLongSelectMarked(bool isLongSelectState)
    {
        if (isLongSelectState)
        {
            OnSetOutputRewardHintActive(false);
            SetWorkingHintActive(false);
            return;
        }

        // Worked out afresh instead of restored, since the state or the reward may have changed
        // during the selection.
        if (_elvesHouseDecorationState == DecorationState.Unlock && Rules.GetDesorationCanReceivedReward(_elvesBuildId, DecorationId))
            OnShowOutputRewardHint();
        SetWorkingHintActive(_elvesHouseDecorationState == DecorationState.Lock && _isUnlock);
    }

    partial void OnDecorationTouched(bool isLongTouchClicked)
    {
        ElvesUIHelper hud = ElvesUIHelper.Instance;
        Vector2 tip = (_ownTipsNode ?? Node).Position;
        if (isLongTouchClicked)
        {
            // Only a decoration in the Unlock state has a skin list to open; in the other states a
            // long press just shows a message and leaves the tutorial where it is.
            if (_elvesHouseDecorationState != DecorationState.Unlock)
            {
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVES_DAMAGE_PRESS_TIP"));
                return;
            }

            hud.ShowOwnDecorationSkinListTipInfo(_elvesBuildId, _tableElvesDecorationData, tip, _skinIndex);
            // The press step is finished and saved before the edit tip is activated, so keep these
            // two calls in this order.
            TutorialHelper.Instance.FinishElvesHouseTutorialAndSaveData(Step.TutorialElvesHousePressBuilding, needNextTutorial: true);
            TutorialHelper.Instance.ActivateTutorialByType(Step.TutorialElvesHouseEditTip1);
            return;
        }

        switch (_elvesHouseDecorationState)
        {
            case DecorationState.Lock or DecorationState.UnLocking:
                hud.ShowOwnDecorationRepaireTipInfo(_elvesBuildId, _tableElvesDecorationData, tip, this);
                break;
            // A tap on an unlocked decoration that produces nothing does nothing. For one that
            // does, a waiting reward is taken, otherwise the output tip opens, and the tutorial
            // step is finished either way.
            case DecorationState.Unlock when Produces:
                if (Rules.GetDesorationCanReceivedReward(_elvesBuildId, DecorationId))
                    Rules.SetDecorationOutputReceiveReward(_elvesBuildId, DecorationId);
                else
                    hud.ShowDecorationOutputReward(_elvesBuildId, _tableElvesDecorationData, tip);
                TutorialHelper.Instance.FinishElvesHouseTutorialAndSaveData(Step.TutorialElvesHouseClickBuilding2, needNextTutorial: true);
                break;
        }
    }

    private void OnElvesDecorationCanRewardEvent(CEvent evt)
    {
        // Each listening decoration hears the events of the others too, so both ids must match its
        // own; an event without them reads as -1.
        if (evt._jsonArgs is not { } args || args.Int("buildId", -1) != _elvesBuildId || args.Int("decorationId", -1) != DecorationId)
            return;
        if (args.Bool("reward"))
        {
            OnShowOutputRewardHint();
            return;
        }

        OnSetOutputRewardHintActive(false);
        // The flying effect starts from the hint's icon, so it needs a hint that was made earlier.
        // One Prosperity row anywhere in the rewards is enough.
        if (_ownOutPutRewradHint != null && _tableElvesDecorationData.TimeOutputReward.Any(static row => row is [(int)Kind.Prosperity, ..]))
            ElvesUIHelper.Instance.SetProsperityFlyEffect(_ownOutPutRewradHint._iconImage);
    }

    // The hints are the figure's siblings, so they stay when the figure's pose changes.
    private ElvesWorkingHint MakeHint()
    {
        Node hint = ResManager.Instantiate(HintTemplate, Node.Parent);
        hint.Position = (_ownTipsNode ?? Node).Position;
        ElvesWorkingHint working = hint.Require<ElvesWorkingHint>();
        working.Init(this);
        return working;
    }
}
