using static Defs;

/// <summary>The altar's arrival on the own map, which the boxes and the hang-up tasks both wait for.</summary>
public static class AltarOpening
{
    private const string DelayID = nameof(CustomTweenType.HangupOpenStateAction);
    private const float DelaySeconds = 1;

    public static Entrance? Altar => EntranceHelper.Instance.GetEntrance(EntranceType.HangUp);

    public static bool IsDue =>
        MapHelper.Instance.IsOwnMap
        && Altar == null
        && !Tweens.IsPlaying(DelayID)
        && SysConfig.Get<int[]>("HANGUP_UNLOCK_SOUCE_COUNT") is [int orders, int blocks, ..]
        && GoodsOrderHelper.Instance.GetCompleteOrderCount() >= orders
        && MapHelper.Instance.SavedMap.curBlockTotalNum >= blocks;

    /// <summary>Listens to whatever can make the altar due: new land, and roles that start or end work.</summary>
    public static void AddListener(Action<CEvent> onBlocks, Action<CEvent> onWork)
    {
        CustomEventType.BlockNumModify.AddListener(onBlocks);
        CustomEventType.OrderStateModifyEvent.AddListener(onWork);
    }

    public static void RemoveListener(Action<CEvent> onBlocks, Action<CEvent> onWork)
    {
        CustomEventType.BlockNumModify.RemoveListener(onBlocks);
        CustomEventType.OrderStateModifyEvent.RemoveListener(onWork);
    }

    public static void Begin(bool isPreset, Action? onOpened = null) => Tweens.After(DelaySeconds, () =>
    {
        Sfx.HangActived.Play();
        if (Altar == null)
            EntranceHelper.Instance.CreateEntranceFrom(EntranceType.HangUp, isPreset);
        HangUpAltarHelper.Instance.RunHangUpAltarTimeAction(force: true);
        HangUpAltarHelper.Instance.UpdateHangupMapEffect();
        onOpened?.Invoke();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF, "Tower_Appear");
    }).WithId(DelayID);
}
