/// <summary>Block edit mode: it lasts from this layer's opening until the player saves or drops the changes.</summary>
public sealed partial class BuildingLayer : Layer
{
    /// <summary>
    /// HideButtons returns the parts that it hid, and SaveEdit switches those on again; DropEdit
    /// leaves them, as it goes to a fresh scene.
    /// </summary>
    private readonly List<Node> _hiddenHudParts = [];
    private TouchGestures2D _touch = null!;

    /// <summary>The controller's own press time, put back when recycling, which selects at the first touch, ends.</summary>
    private float _pressTimeOfSelectingObjBakOfGestures2D;

    /// <summary>The bar's block-count listener while it is registered.</summary>
    private Action<CEvent>? _blockNumChangedNoticeAction;

    public static BuildingLayer? Shown => ViewManager.Instance.GetLayerByType<BuildingLayer>();

    private static MapHelper Map => MapHelper.Instance;

    private static BlockHelper Blocks => BlockHelper.Instance;

    public override void InitData()
    {
        // The cells come to rest before any copy is made. The session then has copy data in all
        // four helpers, and WriteBack must name the same four, or the edits held by one of them
        // would not reach the normal data.
        base.InitData();
        _touch = GestureHelper.Instance._touchGestures2D;
        CellHelper.Instance.BringAllCellsToRest();
        Map.GenerateCopyDatasForBlockEdit();
        Blocks.GenerateCopyDatasForBlockEdit();
        CellHelper.Instance.GenerateCopyDatasForBlockEdit();
        BubbleHelper.Instance.GenerateCopyDatasForBlockEdit();
    }

    /// <summary>
    /// What is switched on here has its counterpart elsewhere: DressMap(false) and the flags in
    /// SaveEdit, the listeners in StopListening. A new step needs its undoing there too.
    /// </summary>
    public override void InitControl()
    {
        base.InitControl();
        SlideIn();
        Map._blockEditMode = true;
        DressMap(editing: true);
        _hiddenHudParts.AddRange(UIHelper.Instance.HideButtons("GatherPowerMainUI", "DailyTaskMainUI", "DetailMainUI"));
        Gestures.Subscribe(GestureKind.OverUi, _touch.On_OverUIElement);
        _touch._uiTouchOverCallback.Add(OnUITouchOverCallback);
        _touch._uiTouchUpCallback.Add(OnUITouchUpCallback);
        _touch._touch2FingersUpCallback.Add(On2FingersTouchUpCallback);
        Defs.CustomEventType.BlockNumModify.ListenOnce(ref _blockNumChangedNoticeAction, OnBlockNumChanged);
        GestureHelper.Instance.ToBlockEditTransformInfos();
        TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialBuildingMove);
        UIHelper.Instance._headerMainUI.SetUploadButtonState();
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialBuildingOpenTip);
    }

    /// <summary>
    /// After a save this is the second run of StopListening, since SaveEdit has already called it,
    /// so each removal in it must bear being repeated.
    /// </summary>
    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        StopListening();
    }

    public void OnOKButtonClicked()
    {
        Sfx.ClickButton.Play();
        AlertDialog question = AlertDialog.Confirm(Funcs.GetLang("LANG_BUILDING_SAVE_TIP"), SaveEdit, DropEdit,
            ("yesButtonText", Funcs.GetLang("LANG_BUILDING_SAVE")),
            ("noButtonText", Funcs.GetLang("LANG_BUILDING_NO_SAVE")),
            ("showCloseButton", true),
            ("DialogName", "BuildingLayerOKButton"));
        // The close button is neither answer: it only hides the question, and editing goes on with
        // the copies untouched.
        question._closeButtonCallback = _ => question.ShowDisappearAni();
    }

    public void OnRecycleButtonClicked()
    {
        Sfx.ClickButton.Play();
        bool isOn = Blocks._isRecycling = !Blocks._isRecycling;
        _recycleSelectedImage.Active = isOn;
        _recycleUnselectedImage.Active = !isOn;
        if (isOn)
        {
            // The backup is taken before the zero is written, and only on switching on. A press
            // time of 0.3, say, is stored, becomes 0 while recycling, and is 0.3 again when
            // recycling is switched off.
            _pressTimeOfSelectingObjBakOfGestures2D = _touch._pressTimeOfSelectingObj;
            _touch._pressTimeOfSelectingObj = 0;
        }
        else
        {
            _touch._pressTimeOfSelectingObj = _pressTimeOfSelectingObjBakOfGestures2D;
        }

        Blocks._buildingYellowTilemap.Node.Active = isOn;
        Blocks.ShowFreePlots(false);
    }

    private static void On2FingersTouchUpCallback(Gesture gesture) => Blocks.OnBlockTouchUp(gesture);

    /// <summary>
    /// SaveEdit hands this to AsOneSave, so the four write-backs belong to a single save.
    /// </summary>
    private static void WriteBack()
    {
        Map.UpdateCopyDatasToNormalDatas();
        Blocks.UpdateCopyDatasToNormalDatas();
        CellHelper.Instance.UpdateCopyDatasToNormalDatas();
        BubbleHelper.Instance.UpdateCopyDatasToNormalDatas();
    }

    private void SaveEdit()
    {
        // This has to come before _isRecycling is cleared below, because the flag tells whether
        // there is a press time to put back.
        RestorePressTime();
        if (TutorialHelper.Instance.GetTutorialFinishStateByType(Defs.TutorialType.TutorialBuildingSaveAlert))
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF, "Map_Diy_Save", null);
        ShowDisappearAni();
        StopListening();
        _hiddenHudParts.ForEach(static part => part.Active = true);
        DressMap(editing: false);
        Blocks._isRecycling = Map._blockEditMode = false;
        SaveManager.Instance.AsOneSave(WriteBack);
        GestureHelper.Instance.ToNormalTransformInfos();
        UIHelper.Instance._headerMainUI.SetUploadButtonState();
        GoodsOrderHelper.Instance.OnExitBlockEditMode(true);
        HangUpAltarHelper.Instance.UpdateHangupMapEffect();
    }

    // The save is as it was, so a fresh scene undoes everything.
    private void DropEdit()
    {
        // The touch controller belongs to GestureHelper and not to this layer, so its press time
        // and callbacks are put right by hand before the scene changes.
        RestorePressTime();
        StopListening();
        GoodsOrderHelper.Instance.OnExitBlockEditMode(false);
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
    }

    private void RestorePressTime()
    {
        // Without this check, a session that never recycled would write the backup's initial 0
        // into the controller, and objects would then be selected at the first touch.
        if (Blocks._isRecycling)
            _touch._pressTimeOfSelectingObj = _pressTimeOfSelectingObjBakOfGestures2D;
    }

    /// <summary>
    /// Called with true on opening and with false on saving. What serves editing takes the flag as
    /// it is; what belongs to normal play, such as lockers, bubbles and cell colliders, takes its
    /// opposite.
    /// </summary>
    private void DressMap(bool editing)
    {
        Blocks._gridsBuildingTilesRoot.Active = editing;
        // Off in both directions: this tilemap shows only while recycling, and an edit starts and
        // ends without it.
        Blocks._buildingYellowTilemap.Node.Active = false;
        Blocks.ShowFreePlots(false);
        Map.SetAllLockersVisible(!editing);
        CellHelper.Instance.SetAllCellsOpacity(editing);
        BubbleHelper.Instance.SetAllBubblesVisible(!editing);
        EntranceHelper.Instance.SetAllEntrancesOpacity(editing);
        UIHelper.Instance.SetAllUnlockConditionsVisible(!editing);
        CellHelper.Instance.SetAllActivedCellsCollidersEnabled(!editing);
        Blocks.SetAllUnlockedBlocksCollidersEnabled(editing);
        if (editing)
            _touch._typesOnSelectingLogic.Add(nameof(Block));
        else
            _touch._typesOnSelectingLogic.Remove(nameof(Block));
    }

    /// <summary>
    /// Mirrors the registrations in InitControl one for one. The callbacks are passed as the same
    /// methods, which is how the controller's lists find them.
    /// </summary>
    private void StopListening()
    {
        Gestures.Unsubscribe(GestureKind.OverUi, _touch.On_OverUIElement);
        _touch._uiTouchOverCallback.Remove(OnUITouchOverCallback);
        _touch._uiTouchUpCallback.Remove(OnUITouchUpCallback);
        _touch._touch2FingersUpCallback.Remove(On2FingersTouchUpCallback);
        Defs.CustomEventType.BlockNumModify.StopListening(ref _blockNumChangedNoticeAction);
    }
}
