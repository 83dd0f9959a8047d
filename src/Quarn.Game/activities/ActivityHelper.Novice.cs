using static Defs;

// The novice gift: after the first trip to another island it can be taken once, and for a while gathering costs no power.
public sealed partial class ActivityHelper
{
    // The screens ask every frame; the constants change only at the next launch.
    private int? _buffLength;

    private int BuffLength => _buffLength ??= SysConfig.Get<int>(BuffLengthConstant);

    public bool GetIsCanReceiveNoviceGift() =>
        SaveManager.Instance._rootSaveData.gameData.exploreOnlineData._enterExploreMapCount >= 1 && !Saved.ReceiveNoviceGift;

    /// <summary>Takes the gift, which grants no goods but starts the buff.</summary>
    public void SetReceiveNoviceGift()
    {
        Saved.ReceiveNoviceGift = true;
        Saved.NoviceGiftReceiveTime = NowSeconds;
        SaveManager.Instance.SaveLocalDatas();
        if (GetActivityIndexByType(ActivityType.NoviceGift) is var tab and >= 0)
            _activityRedPoint[tab] = GetIsCanReceiveNoviceGift();
        CustomEventType.ActivityNoviceBuffUpdate.Dispatch();
        CustomEventType.ActivityRedPointCountUpdate.Dispatch();
        Tweens.After(BuffLength + 1, static () => CustomEventType.ActivityNoviceBuffUpdate.Dispatch());
    }

    /// <summary>While it runs, gathering power is neither asked for nor spent.</summary>
    public bool GetCurIsHaveNoviceBuff() =>
        !GetIsCanReceiveNoviceGift() && Saved.NoviceGiftReceiveTime != -1 && NowSeconds - Saved.NoviceGiftReceiveTime < BuffLength;

    /// <summary>Whole seconds of the buff left, or -1 without it.</summary>
    public int GetCurNoviceBuffRemainTime()
    {
        if (GetIsCanReceiveNoviceGift() || Saved.NoviceGiftReceiveTime == -1)
            return -1;
        int left = BuffLength + Saved.NoviceGiftReceiveTime - NowSeconds;
        return left >= 1 ? left : -1;
    }
}
