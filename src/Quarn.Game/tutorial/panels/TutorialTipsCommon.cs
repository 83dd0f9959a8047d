/// <summary>Words over a dark screen. A tap ends the step: on a bright copy of its button if it has one, else anywhere.</summary>
public sealed partial class TutorialTipsCommon : TutorialPanel
{
    private TutorialPointer _guide = null!;
    private Button _closeButton = null!;
    private CanvasGroup _tipCanvasGroup = null!;
    private TutorialHollowOutMask _hollowoutMask = null!;
    /// <summary>
    /// May be set while _copy is null, when the step's object holds no button. Test _copy to learn
    /// whether a copy is in use.
    /// </summary>
    private RectNode? _original;
    private RectNode? _copy;

    protected override void Open()
    {
        _guide.SetPicture(_curData.GuideImagePath);
        _hollowoutMask.Color = MaskColor;
        if (TextKind == TutorialTextKind.Tip)
            AddTextTip();
        if (_tutorialID == Defs.TutorialType.TutorialShowNewBlockTip)
            AddExtraEffect();
        // Starts after the camera's delay and lasts as long as its move, so it ends just as Appear
        // is due. With a delay of 0.5 and a move of 1, the fade runs from 0.5 to 1.5 seconds.
        _tipCanvasGroup.TweenAlpha(1, _curData.CameraMoveTime).WithEase(Ease.OutBack).WithDelay(_curData.CameraDelayTime);
        After(_curData.CameraDelayTime + _curData.CameraMoveTime, Appear);
    }

    /// <summary>
    /// The copy hangs under this panel and would not follow if the button's own parents moved, so
    /// its position is taken over again each frame. The original may be destroyed meanwhile, hence
    /// the check.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (_copy != null && _original.IsAlive())
            _copy.Position = _original.Position;
    }

    [Template(TutorialSteps.PanelFolder + nameof(TutorialTipsCommon))]
    private static Node Create() => new TutorialTipsCommon().Layout();

    private RectNode Layout() => Ui.Box(nameof(TutorialTipsCommon),
        TutorialLayout.Darkness("Darkness").Bind(out _hollowoutMask),
        TutorialLayout.ClearButton("CloseButton", OnCloseButtonClicked).Bind(out _closeButton),
        TutorialPointer.Build().Bind(out _guide))
        .Fill().With(new CanvasGroup { Alpha = 0 }).Bind(out _tipCanvasGroup).With(this);

    private void Appear()
    {
        // Saved before the tip can be tapped away, so progress is recorded even if the player
        // leaves with the words still showing.
        if (IsCheckpoint)
            SaveCheckpoint();
        _textTip?.ShowAppear(0.5f);
        _freeBlock?.Active = true;
        Helper.CloseBlockTouchImage();
        SetCloneButton();
    }

    private void SetCloneButton()
    {
        _original = Helper.GetObjectByType(_tutorialID)?._originalObj.OrNull() as RectNode;
        // True both when there is no object and when it holds no button. Then a tap anywhere must
        // end the step, so the screen-wide button is switched on.
        if (_original?.GetInDescendants<Button>() == null)
        {
            _closeButton.Interactable = true;
            return;
        }

        // Pinned to a single point, the copy can no longer take its size from its parent's edges,
        // so the original's measured size is given outright.
        _copy = ((RectNode)_original.Clone(Node)).Pinned(Anchor.Center, _original.Pivot).Sized(_original.Width, _original.Height);
        // Divides out the panel's scale, which the copy inherits. An original at 1.5 under a panel
        // at 0.5 needs a local scale of 3 to look the same.
        _copy.LocalScale = _original.Scale / Node.Scale;
        _copy.Position = _original.Position;
        _copy.GetInDescendants<Button>()!.Clicked.Add(Finish);
        // Hidden so that only the bright copy is seen. Its position can still be read by
        // OnLateFrame.
        _original.Active = false;

        // As a child of the copy the guide moves with it, and the path below can be given once, in
        // the copy's own coordinates.
        _guide.Node.SetParent(_copy);
        _guide.SetPath(_copy.Rect.Center + TutorialPointer.TapOffset, _copy.Rect.Center);
        _guide.Node.Active = true;
        _guide.Bounce(0.7f);
    }

    private void OnCloseButtonClicked()
    {
        // Switched off first, so that a second tap during the flight cannot start another one.
        _closeButton.Interactable = false;
        if (_freeBlock == null)
            Finish();
        else
            ShowExtraEffectAfterClickButton(_freeBlock);
    }
}
