/// <summary>The home scene's HUD: its panels, and the boards, hints and tips that stand on the map.</summary>
public sealed partial class UIHelper : MonoSingleton<UIHelper>
{
    private const float LowPowerFrameShare = 0.5f;

    public Camera _uiCamera = null!;
    public Canvas _uiCanvas = null!;

    /// <summary>Canvases in the world. What is on them measures in design pixels, so place it by its world position.</summary>
    public Canvas _gridsBottomCanvas = null!;
    public Canvas _gridsTopCanvas = null!;

    /// <summary>In the world too, for the tips over an item or plot: drawn over the HUD, and under the dialogs.</summary>
    public Canvas _tipsCanvas = null!;

    public CanvasGroup _tutorialBlockCanvasGroup = null!;

    // What stands on the map belongs to its feature, which answers for it under the HUD's names
    // (the "OnHud" extensions).
    internal UnlockBoards _boards = null!;
    internal readonly GatherHints _gatherHints = new();
    internal readonly RoleHints _roleHints = new();
    internal BlockFillHints _blockFillHints = null!;

    private int _topCanvasOrderHolds;
    private bool _isTopCanvasOrderDue;

    internal static Defs.HomeMapType MapKind => MapHelper.Instance._homeMapType;

    internal static bool OnOwnMap => MapKind == Defs.HomeMapType.Own;

    internal static bool OnEventMap => MapKind == Defs.HomeMapType.Activity;

    internal static bool OnOwnOrEventMap => OnOwnMap || OnEventMap;

    internal static bool OnPlayedMap => OnOwnOrEventMap || MapKind == Defs.HomeMapType.Explore;

    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    public override void Init()
    {
        MapHelper map = MapHelper.Instance;
        var extent = new Vector2(map._gridWidth * map._mapWidthGridNum, map._gridHeight * map._mapHeightGridNum);
        _gridsBottomCanvas.RectNode.Size = _gridsTopCanvas.RectNode.Size = _tipsCanvas.RectNode.Size = extent / Canvas.WorldScale;
        SetTutorialMainbuttonActive(true);
        InitTips();
        _boards.FindBoardPositions();
        InitWidgets();
        _boards.InitBoards();
        CheckTargetFrameRate();
        Defs.CustomEventType.CurrencyNumModify.AddListener(_boards.OnCurrencyInfoModified);
        _clouds.Cover();

        // The widgets' frames wait for the change of scene to end, and the map shows before that: its first frame shows
        // what they hold, such as a countdown, as every later one does.
        ProcWidgets();
    }

    public void InitOver()
    {
        if (MapKind == Defs.HomeMapType.Explore)
            TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialExploreEnterTip);
    }

    public override void Proc()
    {
        _ownGatherTip.Proc();
        _ownBreakTip.Proc();
        _blockFillingTip.Proc();
        _boards.Proc();
        ProcWidgets();
    }

    private void ProcWidgets()
    {
        foreach (BaseMainUI widget in _liveWidgets)
            widget.Proc();
    }

    public void Clear()
    {
        foreach (BaseMainUI widget in _liveWidgets)
            widget.Destroy();
        _liveWidgets.Clear();
        Defs.CustomEventType.CurrencyNumModify.RemoveListener(_boards.OnCurrencyInfoModified);
        Destroy();
    }

    public void SetTutorialMainbuttonActive(bool active) =>
        _tutorialBlockCanvasGroup.Interactable = _tutorialBlockCanvasGroup.TakesTouches = active;

    public void CheckTargetFrameRate()
    {
        float share = Save.settingData.lowPowerSwitch ? LowPowerFrameShare : 1;
        Time.TargetFrameRate = (int)MathF.Round(ConfigManager.Instance._targetFrameNum * share);
    }

    /// <summary>Whether goods from a trip are waiting to be shown.</summary>
    public bool ShowExploreGatheredGoods() => OnOwnMap && Save.gameData.exploreOnlineData._gatherGoodsListVer2.Count > 0;

    /// <summary>
    /// Puts off <see cref="OrderSiblingIndexOfTopCanvasChildrenByPosY"/> while many hints are placed at once, so that a
    /// crowded map is sorted once rather than once per hint. The last release does the ordering that was asked for.
    /// </summary>
    public void HoldTopCanvasOrder() => _topCanvasOrderHolds++;

    public void ReleaseTopCanvasOrder()
    {
        if (--_topCanvasOrderHolds > 0 || !_isTopCanvasOrderDue)
            return;
        _isTopCanvasOrderDue = false;
        OrderSiblingIndexOfTopCanvasChildrenByPosY();
    }

    /// <summary>Call after putting something on the top canvas: what is lower on the screen is drawn in front.</summary>
    public void OrderSiblingIndexOfTopCanvasChildrenByPosY()
    {
        if (_topCanvasOrderHolds > 0)
        {
            _isTopCanvasOrderDue = true;
            return;
        }

        _gridsTopCanvas.Node.SortChildren(static node => node.Position.Y, static (a, b) => b.CompareTo(a));
    }
}
