using DecorationState = Defs.ElvesHouseDecorationState;

/// <summary>
/// A decoration's figure in the house, on its template. What the areas and the touch control need of it is here; its hints,
/// tips and the rules of repair, output and skins are the decorations' own (the partial methods below).
/// </summary>
public sealed partial class ElvesDecoration : Component
{
    public const string SelectState = "SelectState";
    public const string LongSelectState = "LongSelectState";
    public const string NomalState = "NomalState";

    /// <summary>Where the tips and hints of this decoration stand.</summary>
    public const string TipNodeName = "ElvesTipNode";

    /// <summary>Where the area plays the effect at the end of a repair.</summary>
    public const string EffectNodeName = "EffectMountNode";

    public TableElvesDecorationData _tableElvesDecorationData { get; set; } = null!;
    public int _elvesBuildId { get; set; } = -1;
    public DecorationState _elvesHouseDecorationState { get; set; } = DecorationState.None;
    public Node? _ownTipsNode { get; set; }
    public Node? _repaireEffectTransform { get; set; }
    public bool _isUnlock { get; set; }
    public bool _longSelectState { get; set; }
    public bool _isAreaSkinDecoration { get; set; }
    public int _skinIndex { get; set; } = -1;

    /// <summary>The touch animations, over the figure's first puppet.</summary>
    public FigureAnimator _skeltonMeshAnimator { get; private set; } = new(null);

    /// <summary>The figure's first puppet, which plays "animation" while it is repaired.</summary>
    public Puppet? _skeletonAnimation { get; private set; }

    public int DecorationId => _tableElvesDecorationData.ID;

    public void Init(
        TableElvesDecorationData row, int buildId, DecorationState state, bool isUnlock, bool isAreaSkinDecoration, int skinIndex)
    {
        _skeletonAnimation = Node.GetInDescendants<Puppet>(includeInactive: true);
        _skeltonMeshAnimator = TouchAnimations(_skeletonAnimation);
        _skeltonMeshAnimator.SetTrigger(NomalState);
        (_tableElvesDecorationData, _elvesBuildId, _isUnlock) = (row, buildId, isUnlock);
        (_skinIndex, _isAreaSkinDecoration) = (skinIndex, isAreaSkinDecoration);
        _ownTipsNode = Node.FindDescendant(TipNodeName);
        _repaireEffectTransform = Node.FindDescendant(EffectNodeName);
        _elvesHouseDecorationState = state;
        OnFigureInit();
        if (ElvesHouseHelper.Existing is { _isLongTouchSelectModel: true } house
            && house._longTouchAreaBuildId == buildId && house._longTouchDecorationId == row.ID)
            CurDecorationIsLongSelect(true, true);
    }

    /// <summary>A tap, or a completed long press, on the figure or its hint.</summary>
    public void OnBuildingTouchCallBack(bool isLongTouchClicked)
    {
        if (_elvesHouseDecorationState == DecorationState.UnlockEffect)
            return;
        Sfx.ChooseGoods.Play();
        GFuncs.SLog($"当前点击的区域ID:{_elvesBuildId} 装饰物id:{DecorationId}");
        if (!isLongTouchClicked && _isAreaSkinDecoration)
        {
            // The signpost's holder is the figure's parent, and the signpost the holder's.
            Node.Parent?.Parent?.Get<ElvesAreaUpLvMark>()?.OnBuildingBoxTouchCallBack();
            return;
        }

        OnDecorationTouched(isLongTouchClicked);
    }

    /// <summary>Plays a touch animation, unless the figure already stands in it.</summary>
    public void OnBuildTouchActionCallBack(string trigger)
    {
        bool isCurrent = _skeltonMeshAnimator.IsInState(trigger);
        GFuncs.SLog($"curTiggerName:{trigger}  lastTiggle:{(isCurrent ? "true" : "false")}");
        if (!isCurrent)
            _skeltonMeshAnimator.SetTrigger(trigger);
    }

    public void CurDecorationIsLongSelect(bool isSelected, bool isLongSelectState)
    {
        OnBuildTouchActionCallBack(isSelected ? LongSelectState : NomalState);
        _longSelectState = isLongSelectState;
        OnLongSelectMarked(isLongSelectState);
    }

    /// <summary>Refreshes the hints for the current state.</summary>
    public void OnLoadElvesWorkingHint() => OnRefreshHints();

    /// <summary>Shows or hides the repair hint, when there is one.</summary>
    public void SetWorkingHintActive(bool isActive) => OnWorkingHintActive(isActive);

    public void SetAreaIsUnlockAndUpdateUi()
    {
        _isUnlock = true;
        OnLoadElvesWorkingHint();
    }

    /// <summary>The first box among the figure's parts; zero without one.</summary>
    public Vector2 GetCurDectorationBoxCollider2DSize() => Node.GetInDescendants<BoxCollider>(includeInactive: true)?.Size ?? Vector2.Zero;

    private static FigureAnimator TouchAnimations(Puppet? puppet) => new FigureAnimator(puppet)
        .AddState(NomalState, "idle", loop: true)
        .AddState(SelectState, "select", next: NomalState)
        .AddState(LongSelectState, "long-select", loop: true);

    // The decorations' own behaviour; without it a figure only stands and reports taps.
    partial void OnFigureInit();

    partial void OnDecorationTouched(bool isLongTouchClicked);

    partial void OnLongSelectMarked(bool isLongSelectState);

    partial void OnRefreshHints();

    partial void OnWorkingHintActive(bool isActive);
}
