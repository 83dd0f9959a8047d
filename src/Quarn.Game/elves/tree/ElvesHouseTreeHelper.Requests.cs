/*
 * Gets the prize table from the server, shows the tree's dialog and decides when the house opens.
 * OnInit reads the nurture rows and asks for the table; OnProc checks the countdown only after
 * OnInitOver has set _inited and while the house is open. A reply with rows replaces
 * _serverTableTreeData, and InitTreeState runs after it. Opening the dialog uses the table held or
 * fetches one first, then ShowDialogForState chooses between dialog and message.
 * CheckElvesHouseOpenState compares the condition rows, saves the open flag and starts the tree
 * after a delay.
 */
using TreeState = Defs.ElvesHouseTreeState;

// The tree's prize table comes from the server, at set-up and, when none is held, on opening the dialog.
public sealed partial class ElvesHouseTreeHelper
{
    private const float WordsPreDelay = 0.5f;
    private const string OpenConditionName = "ELVESHOUSE_OPEN_CONDITION";
    private const string NurtureTimeName = "ELVESHOUSETREE_NURTURE_TIME";
    private const int UnlockedAreasKind = 100;
    private const int LastCurrencyKind = 11;
    private const float EntranceDelay = 1;

    public const string DialogName = "ElvesHouseTreeDialog";

    private bool HasTable => _serverTableTreeData.Count > 0;

    /// <summary>
    /// The command is joined to the URL as it is, so any separator has to be in one of the two.
    /// </summary>
    public static void SendTreeCmd(string cmd, JObject args, Action<JObject> successCallback, Action<WebRequest>? timeoutCallback) =>
        NetManager.Instance.Post(NetManager.Instance._curPlatformGameURL + cmd, args, successCallback, timeoutCallback);

    private static JObject TableRequest() => AccountHelper.Identity(("ads_speed_up", 0));

    partial void OnInit()
    {
        GFuncs.SLog("ElvesHouseTreeHelper Init");
        // A constant that is missing or null gives an empty array, so the field is not left null
        // here.
        _elvesTreeNurtureTimeInfo = SysConfig.TryGet(NurtureTimeName, out int[][]? rows) && rows != null ? rows : [];
        SendCmdToGetTableTreeData();
    }

    partial void OnInitOver()
    {
        GFuncs.SLog("ElvesHouseTreeHelper InitOver");
        _inited = true;
    }

    partial void OnProc()
    {
        if (_inited && IsHouseOpen)
            CheckNurtureCountdown();
    }

    /// <summary>
    /// Stops OnProc's countdown checks until OnInitOver runs again; the table held is not dropped
    /// here.
    /// </summary>
    partial void OnClear() => _inited = false;

    public void SendCmdToGetTableTreeData()
    {
        if (!NetManager.Instance._isConnected)
            return;
        // A table already held gives a state at once; the reply below then replaces it and runs
        // InitTreeState again.
        if (HasTable)
            InitTreeState(sendEvent: true);
        SendTreeCmd(Defs.NetCmd.ElvesHouseTreeTable, TableRequest(), reply =>
        {
            // Checked again because the reply comes later. With the house still closed the rows
            // are dropped, and opening the dialog fetches them instead.
            if (Funcs.IsServerError(reply) || !IsHouseOpen || !NetManager.Instance._isConnected)
                return;
            OrderedDictionary<int, ServerTableElvesTreeInfo> table = ServerTableElvesTreeInfo.TableOf(reply["list"], isSorted: true);
            // An empty list returns before the assignment, so the table held stays in use.
            if (table.Count == 0)
                return;
            _serverTableTreeData = table;
            InitTreeState(sendEvent: true);
        }, static _ => GFuncs.SLog("请求超时"));
    }

    partial void OnOpenElvesTreeDialog()
    {
        if (!NetManager.Instance._isConnected)
        {
            SayNetError();
            return;
        }

        if (HasTable)
        {
            ShowDialogForState();
            return;
        }

        // Each of the two callbacks undoes this with one SubWaitingRef as its first step, so an
        // early return cannot leave the count raised.
        ViewManager.Instance.AddWaitingRef();
        SendTreeCmd(Defs.NetCmd.ElvesHouseTreeTable, TableRequest(), reply =>
        {
            ViewManager.Instance.SubWaitingRef();
            if (Funcs.IsServerError(reply))
                return;
            // Assigned without a count check first: this path runs only when no table was held, so
            // an empty list overwrites nothing.
            _serverTableTreeData = ServerTableElvesTreeInfo.TableOf(reply["list"], isSorted: false);
            if (HasTable)
                ShowDialogForState();
            else
                SayNetError();
        }, _ =>
        {
            ViewManager.Instance.SubWaitingRef();
            SayNetError();
            GFuncs.SLog("请求超时");
        });
    }

    /// <summary>Opens the house once its currencies and areas reach the constant's rows; the entrance appears a second later.</summary>
    public void CheckElvesHouseOpenState()
    {
        SaveGameElvesHouseData house = SaveManager.Instance._rootSaveData.gameData.elvesHouseData;
        if (house.ElvesHouseOpenState)
            return;
        int[][] rows = SysConfig.TryGet(OpenConditionName, out int[][]? found) && found != null ? found : [];
        foreach (int[] row in rows)
        {
            if (row is not [int kind, int amount, ..])
                continue;
            // A row [100, 3] with 2 areas unlocked gives 2 < 3 and keeps the house closed. A kind
            // outside 0 to 11 and 100 gives int.MaxValue, which is below no amount, so its row
            // never blocks.
            int have = kind switch
            {
                >= 0 and <= LastCurrencyKind => CurrencyHelper.Instance.GetCurrencyNum((Defs.CurrencyType)kind),
                UnlockedAreasKind => GetUnlockedLockerCount(),
                _ => int.MaxValue,
            };
            if (have < amount)
                return;
        }

        // The flag is set before the delay, so a call during that second returns at the top and
        // the entrance is scheduled once.
        SaveManager.Instance.AsOneSave(() =>
        {
            house.ElvesHouseOpenState = true;
            SaveManager.Instance.SaveLocalDatas();
        });
        DotManager.Instance.SendCrashReportAnalyticsEvt("unlock_achievement", new() { ["elveshomes"] = 1 });
        Tweens.After(EntranceDelay, () =>
        {
            Sfx.HangActived.Play();
            HouseOpened?.Invoke();
            InitTreeState(sendEvent: true);
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF, "Tower_Appear");
        });
    }

    /// <summary>What the own map does when the house has just opened: its entrance appears.</summary>
    public Action? HouseOpened { get; set; }

    private void ShowDialogForState()
    {
        // No row for the areas unlocked is as good as no table: the state of an earlier row would open on a list that
        // cannot be drawn, and a refresh would pay for an empty one.
        if (GetTreeDataFromServerData() == null)
        {
            SayNetError();
            return;
        }

        // The branches below read _treeState, so this has to run first.
        InitTreeState(sendEvent: true);
        if (_treeState == TreeState.None)
            SayNetError();
        else if (_treeState == TreeState.Timeout)
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVESTREE_NURTURE_COUNT0"), WordsPreDelay);
        else
            ViewManager.Instance.ShowDialog(DialogName);
    }

    private static void SayNetError() => ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"), WordsPreDelay);
}
