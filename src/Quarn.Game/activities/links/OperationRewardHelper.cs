/// <summary>Keeps the reward codes that arrive by link. While their exchange is closed, none is paid.</summary>
public sealed partial class OperationRewardHelper : Singleton<OperationRewardHelper>
{
    private OperationRewardHelper() { }

    /// <summary>The codes that arrived before this feature started.</summary>
    public List<string> EarlyCodes { get; } = [];

    private static SaveGameOperationReward Save => SaveManager.Instance._rootSaveData.gameData.operationRewardData;

    public bool IsReceivedAfDeepLinkReward(string code) => Save.afDeepLinkRewardData.ContainsKey(code);

    public bool IsCanReceivedAfAfDeepLinkReward(string code) =>
        Save.afCanReceivedReardData.Contains(code) || EarlyCodes.Contains(code);

    public void AddReceivedAfDeepLineReward(string code)
    {
        if (!EarlyCodes.Contains(code))
            EarlyCodes.Add(code);
    }
}
