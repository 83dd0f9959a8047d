/*
 * Holds one area's state and brings its look in line with it. Init gathers the mounts and
 * subscribes to the decoration events, and must come before UpdateBuildState, which reads the lock
 * state and record from the managers and then loads signpost, decorations and roles. An area
 * opened during play goes through SetLockAreaIsActive with force instead, which plays the effect
 * and updates the figures already standing. Clear ends the subscriptions.
 */
using DecorationState = Defs.ElvesHouseDecorationState;

/// <summary>One area of the house: its figures, its lock cover and signpost, and its effects.</summary>
public sealed partial class ElvesBuilding : ElvesBaseLand
{
    /// <summary>
    /// Init finds the mounts by these exact names, so the code that builds an area must use them.
    /// </summary>
    public const string RoleMountName = "Root0";
    public const string DecorationMountName = "Root1";
    private const float EffectSeconds = 4;

    private static readonly Color DefaultGrey = new(80 / 255f, 80 / 255f, 80 / 255f, 1);

    public Node _buildingRoot = null!;
    public UnlockInfoPanel? _unlockInfoPanel;
    public ElvesAreaUpLvMark _elvesAreaUpLvMark = null!;
    public Node? _unlockEffect;

    public List<Node> _roleMounts { get; } = [];
    public List<Node> _decorationMounts { get; } = [];

    public TableElvesHouseData _tableElvesHouseData { get; private set; } = null!;
    /// <summary>
    /// Null while the area has no record. It is a kept reference, so it must be fetched again after
    /// the area opens.
    /// </summary>
    public ElvesHouseBuildingData? _elvesHouseBuildingData { get; private set; }
    public float _delayTime = 0.5f;
    public bool _isUnlock { get; private set; }
    public bool _isCanUpLevel { get; private set; }
    public Color _defaultColor => DefaultGrey;

    private static ElvesHouseDecorationHelper Decorations => ElvesHouseDecorationHelper.Instance;
    private static ElvesHouseBuildHelper Areas => ElvesHouseBuildHelper.Instance;

    public void Init(TableElvesHouseData row)
    {
        _tableElvesHouseData = row;
        _elvesBuildId = row.ID;
        _roleMounts.Clear();
        // The order in which the subtree yields the mounts becomes the slot order, so it has to
        // match the ID lists of the row. The lists are emptied first, so a second Init does not
        // double them.
        _roleMounts.AddRange(_buildingRoot.Subtree().Where(static node => node.Name == RoleMountName));
        _decorationMounts.Clear();
        _decorationMounts.AddRange(_buildingRoot.Subtree().Where(static node => node.Name == DecorationMountName));
        Defs.CustomEventType.ElvesReapireSuccEvent.AddListener(OnRepaired);
        Defs.CustomEventType.ElvesSelectSkinEvent.AddListener(OnSkinChosen);
        _elvesAreaUpLvMark.Init(row);
        _unlockInfoPanel?.Init(row);
    }

    public void UpdateBuildState()
    {
        // Read before the loads below, because each decoration figure receives _isUnlock in its
        // Init.
        _isUnlock = Areas.CheckBuildStateIsOpen(_elvesBuildId);
        _elvesHouseBuildingData = Areas._elvesHouseBuildingDatas.GetValueOrDefault(_elvesBuildId);
        LoadSignpost(Decorations.GetDecorationSkinSelect(_elvesBuildId, _tableElvesHouseData.AreaSkinDecorationID));
        LoadDecorations();
        LoadRoles();
        SetLockAreaIsActive(!_isUnlock, force: false);
    }

    public void SetLockAreaIsActive(bool isActive, bool force)
    {
        _unlockInfoPanel?.SetLockAreaIsActive(isActive);
        // Going on past here takes both an opening and force. UpdateBuildState passes force as
        // false, so loading an already open area only removes its cover and plays no effect.
        if (isActive || !force)
            return;
        GFuncs.SLog("新解锁区域，需要播放特效");
        PlayAreaUpLevelEffect();
        // OpenArea made the record after this area was last loaded, so it is fetched now.
        _elvesHouseBuildingData = Areas._elvesHouseBuildingDatas.GetValueOrDefault(_elvesBuildId);
        // Set before the signpost is loaded, since its new figure takes the flag. The decorations
        // are not reloaded but told of the opening one by one.
        _isUnlock = true;
        LoadSignpost(Decorations.GetDecorationSkinSelect(_elvesBuildId, _tableElvesHouseData.AreaSkinDecorationID));
        foreach (ElvesDecoration decoration in Figures())
            decoration.SetAreaIsUnlockAndUpdateUi();
    }

    public void UpdateCanUpLevelBuildingState(bool canUpLevel)
    {
        _isCanUpLevel = canUpLevel;
        _elvesAreaUpLvMark.UpdateUpLvVisibleState(canUpLevel);
    }

    public void PlayAreaUpLevelEffect()
    {
        if (_unlockEffect == null)
            return;
        _unlockEffect.Active = true;
        // Stops the timer of an earlier play. If the effect started again after 3 seconds, the old
        // timer would hide it 1 second later instead of after the full 4.
        Tweens.Kill(EffectTweenId);
        Tweens.After(EffectSeconds, () => _unlockEffect.Active = false).WithId(EffectTweenId).WithTarget(this);
    }

    /// <summary>
    /// Tells from the kept record, not from the manager, so it is as recent as the last refresh of
    /// that record.
    /// </summary>
    public bool CheckBuildOpenState() => _elvesHouseBuildingData != null;

    /// <summary>Greys every picture of the area and stills its figures.</summary>
    public void SetSpriteGrayAndAnimationSotp()
    {
        // Inactive pictures are tinted too, so one that is shown later is already grey.
        foreach (SpriteRenderer sprite in _buildingRoot.GetAllInDescendants<SpriteRenderer>(includeInactive: true))
            sprite.Color = _defaultColor;
        foreach (Puppet puppet in _buildingRoot.GetAllInDescendants<Puppet>(includeInactive: true))
        {
            puppet.Stop();
            Tweens.After(GreySeconds, () => puppet.Color = _defaultColor).WithTarget(puppet);
        }
    }

    public void Clear()
    {
        // Must name the same handlers as Init, or a removed area would go on reacting to repairs
        // and skin choices.
        Defs.CustomEventType.ElvesReapireSuccEvent.RemoveListener(OnRepaired);
        Defs.CustomEventType.ElvesSelectSkinEvent.RemoveListener(OnSkinChosen);
    }

    private const float GreySeconds = 0.1f;

    private string EffectTweenId => $"ElvesBuildingEffect{_elvesBuildId.ToText()}";

    /// <summary>
    /// The signpost is searched separately from the building root and its figure added at the end.
    /// ToList fixes the result, which lets callers replace figures while they loop.
    /// </summary>
    private List<ElvesDecoration> Figures() => _buildingRoot.GetAllInDescendants<ElvesDecoration>(includeInactive: true)
        .Concat(_elvesAreaUpLvMark.Node.GetAllInDescendants<ElvesDecoration>(includeInactive: true)).ToList();
}
