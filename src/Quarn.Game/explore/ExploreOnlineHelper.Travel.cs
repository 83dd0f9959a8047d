using static Defs;

// The travel to an explore map, behind the clouds, and what the player may do there.
public sealed partial class ExploreOnlineHelper
{
    private const string DeveloperJumpName = "GM跳转";

    /// <summary>Set by each travel to an explore map, and cleared when the player leaves it.</summary>
    public bool _inExploreMap { get; set; }

    /// <summary>Posts a command of exploration whatever the connectivity flag says. A reply that is no JSON object is a time-out.</summary>
    public void SendCmd(string path, JObject jsonArgs, Action<JObject>? successCallback, Action<WebRequest>? timeoutCallback)
    {
        NetManager net = NetManager.Instance;
        net.Post(net._curPlatformGameURL + path, jsonArgs, successCallback, timeoutCallback);
    }

    /// <summary>To the matched island when the last match found one, else to the chosen local map.</summary>
    public void GotoNormalExploreMap() => UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
    {
        MediaManager.Instance.StopMusic();
        Saved._enterSecond = Now;
        if (ExploreMatch.IsMatched(_exploreMapData))
        {
            Saved._exploreUID = _exploreMapData.Text("exploreUID");
            Travel(JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", -1),
                ("mapData", _exploreMapData.Text("onlineMapData"))));
        }
        else if (_exploreMapID is [int rowID and >= 0, int index and >= 0]
            && TableManager.Instance.GetArrayData<TableExploreLocalMapData>(rowID) is { } row && index < row.MapIDArray.Length)
        {
            Saved._exploredMapIDsVer2 = [rowID, index];
            _exploreMapID = null;
            Travel(JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", row.MapIDArray[index])));
        }
    });

    public void GotoTutorialExploreMap() => UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
    {
        MediaManager.Instance.StopMusic();
        _exploreHomeName = Funcs.GetLang("LANG_EXPLORE_MAP1_1");
        Travel(JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", SysConfig.Get<int>("TUTORIAL_EXPLORE_MAPID"))));
    });

    /// <summary>The developer panel's jump: straight to explore map n, without clouds.</summary>
    public void GMToolGotoExploreMapID(int mapID)
    {
        _exploreHomeName = DeveloperJumpName;
        Travel(JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", mapID)));
    }

    /// <summary>Every travel first puts the HUD's tips away, lets go of the selected item and writes the save.</summary>
    public void DealCellBeforeChangeScene()
    {
        UIHelper.Instance.HideAllMainUISmallPanelTips();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: false);
        SaveManager.Instance.SaveLocalDatas();
    }

    /// <summary>Items on a visited island stay where they are; the tutorial visit explains it once.</summary>
    public void ShowMoveExploreMapTip()
    {
        if (_tutorialType == 0)
            TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialExploreMoveTip);
        else
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_TUTORIAL_EXPLORE_NOT_MOVE"));
    }

    /// <summary>Opens the exchange of explore power, unless it is full.</summary>
    /// <param name="clickType">Unused; the buttons that call it pass their kind of press.</param>
    /// <param name="origin">"OwnMap", "ExploreDialog" or "ExploreMap", for the exchange's analytics.</param>
    public void OnGotoAddExplorePower(int clickType, string origin)
    {
        if (IsFull)
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANGE_STRENGTH_FULL_TIP"));
        else
            ExchangePowerDialog.Open(Power, origin);
    }

    private void Travel(JObject sceneArgs)
    {
        DealCellBeforeChangeScene();
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene, sceneArgs);
        _inExploreMap = true;
    }
}
