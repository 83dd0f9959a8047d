using static Defs.TutorialType;

/// <summary>The panel of a step that has the player press or drag something real: an item, a block or a button.</summary>
public sealed partial class TutorialMapPanel : TutorialSpotlight
{
    private const float CheckpointCameraScale = 4.6f;

    private Button _screenCloseButton = null!;
    private CanvasGroup? _textCanvasGroup;
    private ScrollView? _heldList;

    /// <summary>These steps only explain, and a tap anywhere ends them.</summary>
    private bool _needScreenClose => _tutorialID is TutorialExploreTargetInfo or TutorialExploreBubbleInfo
        or TutorialExploreBubbleRefreshInfo or TutorialExploreLimitedTimeInfo or TutorialExploreLimitedBubbleInfo
        or TutorialExploreBlockLevel or TutorialExploreScoreLevel;

    protected override void Open()
    {
        base.Open();
        _screenCloseButton.SetListening(false);
        if (TextKind == TutorialTextKind.DragHint)
            _textCanvasGroup = TutorialTextDrag.Show(Node, _curData);
    }

    protected override void OnDisabled() => _heldList.OrNull()?.Enabled = true;

    protected override void OnDarkening()
    {
        // The hole lets drags and the wheel through too. They would scroll the target out of reach, or another into its place.
        _heldList = _target?.GetInAncestors<ScrollView>();
        _heldList?.Enabled = false;
        _textTip?.ShowAppear(FadeSeconds);
        _textCanvasGroup?.TweenAlpha(1, FadeSeconds).WithEase(Ease.OutBack);
        if (_tutorialID == TutorialExploreMatch)
            _button?.Require<Button>().Clicked.Add(Finish);
        if (_tutorialID != TutorialExploreGather)
            return;
        Helper._isTutorialMode = true;
        Helper.SetPanelActivateState(_tutorialID);
    }

    protected override void OnReady()
    {
        if (IsCheckpoint)
        {
            TutorialHelper.Saved._lstCameraScale = CheckpointCameraScale;
            SaveCheckpoint();
        }

        _screenCloseButton.SetListening(_needScreenClose);
    }

    [Template(TutorialSteps.PanelFolder + nameof(TutorialMapPanel))]
    private static Node Create()
    {
        var panel = new TutorialMapPanel();
        return panel.Layout(
            TutorialLayout.ClearButton("ScreenCloseButton", panel.OnScreenCloseButtonClicked).Bind(out panel._screenCloseButton));
    }

    private void OnScreenCloseButtonClicked()
    {
        if (_textTip?.UserTouchScreen() == false)
            return;
        if (_tutorialID == TutorialExploreBubbleRefreshInfo)
            UIHelper.Instance.Widget<ExploreMapMainUI>().ShowProgressBarFlashingEffect(false);
        if (_tutorialID == TutorialExploreBubbleInfo)
            UIHelper.Instance.Widget<ExploreMapMainUI>().ShowBubbleFlashingEffect(false);
        _screenCloseButton.Interactable = false;
        Finish();
    }
}
