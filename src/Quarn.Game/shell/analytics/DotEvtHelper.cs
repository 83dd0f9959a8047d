/// <summary>Turns progress into analytics milestones. With them off, nothing is counted.</summary>
public sealed partial class DotEvtHelper : Singleton<DotEvtHelper>
{
    private DotEvtHelper() { }

    public void SendEvtUnlockLockerArea() { }

    public void CheckGOodsMapUnlockIdIsTreeOrButterfly(int goodsId) { }

    public void SendEvtSubCoinTotalCount(int num) { }

    public void SendEvtSubDiamondTotalCount(int num) { }

    public void SendEvtOwnNewPayBox(int boxId) { }

    public void SendEvtRewardVideoPlayOver() { }
}
