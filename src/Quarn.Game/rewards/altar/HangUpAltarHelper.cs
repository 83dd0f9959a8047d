/// <summary>The altar that makes boxes over time. While it is closed, a tap on it does nothing.</summary>
public sealed partial class HangUpAltarHelper : Singleton<HangUpAltarHelper>
{
    private HangUpAltarHelper() { }

    public void ClickHangupEntrance() { }

    /// <summary>Seconds until the box is ready; -1 while the altar does not work.</summary>
    public int GetHangupCanReceiveRewardTime() => -1;

    public int GetRewardGrandTotal()
    {
        SaveGameData game = SaveManager.Instance._rootSaveData.gameData;
        return game.hangUpData.receiveRewardCount + game.hangUpAltarData.receiveRewardCount;
    }
}
