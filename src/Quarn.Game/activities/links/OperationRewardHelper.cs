/// <summary>
/// Reward codes that arrive by link: kept as pending in the save, exchanged on the game server, which mails the reward, and
/// remembered once exchanged so that this save never sends one twice.
/// </summary>
public sealed partial class OperationRewardHelper : Singleton<OperationRewardHelper>
{
    private OperationRewardHelper() { }

    /// <summary>Set by the first home set-up of the run, after which codes go out as they arrive.</summary>
    public bool _bIsInitHelper { get; private set; }

    /// <summary>The codes that arrived before this feature started, without repeats.</summary>
    public List<string> _tempRewardList { get; } = [];

    private static SaveGameOperationReward Save => SaveManager.Instance._rootSaveData.gameData.operationRewardData;

    /// <summary>Runs at every home set-up; only the first of the run sends the pending codes.</summary>
    public override void Init()
    {
        base.Init();
        if (_bIsInitHelper)
            return;
        _bIsInitHelper = true;
        ConvertReardData();
        SendCmdReceivedReward();
    }

    public void InitOver() { }

    public bool IsReceivedAfDeepLinkReward(string code) => Save.afDeepLinkRewardData.ContainsKey(code);

    public bool IsCanReceivedAfAfDeepLinkReward(string code) =>
        Save.afCanReceivedReardData.Contains(code) || _tempRewardList.Contains(code);

    /// <summary>Takes a new code. Once the feature runs it goes out at once, with every code still pending.</summary>
    public void AddReceivedAfDeepLineReward(string code)
    {
        if (!_tempRewardList.Contains(code))
            _tempRewardList.Add(code);
        if (!_bIsInitHelper)
            return;
        ConvertReardData();
        SendCmdReceivedReward();
    }

    public void SetReceivedAfDeepLineReward(string code) => Save.afDeepLinkRewardData.TryAdd(code, true);

    private void ConvertReardData()
    {
        if (_tempRewardList.Count == 0)
            return;
        foreach (string code in _tempRewardList)
        {
            if (!Save.afCanReceivedReardData.Contains(code))
                Save.afCanReceivedReardData.Add(code);
        }

        _tempRewardList.Clear();
        SaveManager.Instance.SaveAtFrameEnd();
    }

    // The newest first. A code that awaits its reply is sent again: the server pays each code once per player. Offline the
    // codes wait silently, since no player asked for them.
    private static void SendCmdReceivedReward()
    {
        if (!NetManager.Instance._isConnected)
            return;
        List<string> pending = Save.afCanReceivedReardData;
        for (int i = pending.Count - 1; i >= 0; i--)
            SendCmdExchangeReward(pending[i]);
    }

    // A body that is not a JSON object arrives as a time-out, so the code stays pending rather than being lost.
    private static void SendCmdExchangeReward(string code) =>
        GiftCodeExchange.Send(code, reply => OnExchanged(reply, code), static _ => GFuncs.SLog("请求超时"));

    private static void OnExchanged(JObject reply, string code)
    {
        if (!Funcs.IsServerError(reply, forceShowTip: false))
        {
            MailHelper.Instance.CmdGetMailListInfo();
            Save.afCanReceivedReardData.Remove(code);
            Instance.SetReceivedAfDeepLineReward(code);
        }
        else if (ServerErrors.CodeOf(reply) == ServerErrors.GiftCodeNotActive)
        {
            Save.afCanReceivedReardData.Remove(code);
        }
        else
        {
            return;
        }

        SaveManager.Instance.SaveAtFrameEnd();
    }
}
