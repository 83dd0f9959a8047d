/// <summary>The activities and the novice buff. The feature is closed, so no activity ever runs.</summary>
public sealed partial class ActivityHelper : Singleton<ActivityHelper>
{
    private ActivityHelper() { }

    public bool GetCurIsHaveNoviceBuff() => GetCurNoviceBuffRemainTime() > 0;

    /// <summary>In whole seconds; -1 without the buff.</summary>
    public int GetCurNoviceBuffRemainTime()
    {
        SaveGameActivityData saved = SaveManager.Instance._rootSaveData.gameData.activityData;
        if (!saved.ReceiveNoviceGift)
            return -1;
        long left = SysConfig.Get<int>("ACTIVITY_BUFF_CONTINUE_TIME") - (Funcs.ServerSeconds - saved.NoviceGiftReceiveTime);
        return left >= 1 ? (int)left : -1;
    }

    public bool ActivityDialogHasCanOpen() => false;

    /// <summary>Whether the rewards of a gift bag are known, so that a paid one can be granted.</summary>
    public bool HasGiftBag(int id) => TableManager.Instance.GetArrayDatasGroup<TableActivityGiftBagData>().ContainsKey(id);

    /// <summary>Grants a paid gift bag. Without activities there is none to grant.</summary>
    public void BuyActivityGiftBagByID(JObject jsonArgs, List<Node>? transforms) { }
}
