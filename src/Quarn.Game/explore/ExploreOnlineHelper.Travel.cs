using static Defs;

// The travel to an explore map, behind the clouds, and what the player may do there.
public sealed partial class ExploreOnlineHelper
{
    private const string DeveloperJumpName = "GM跳转";

    /// <summary>Set by each travel to an explore map, and cleared when the player leaves it.</summary>
    public bool _inExploreMap { get; set; }

    /// <summary>The clouds are closing for a travel; the next scene's set-up clears it.</summary>
    private bool _isTravelling;

    /// <summary>Posts a command of exploration whatever the connectivity flag says. A reply that is no JSON object is a time-out.</summary>
    public void SendCmd(string path, JObject jsonArgs, Action<JObject>? successCallback, Action<WebRequest>? timeoutCallback)
    {
        NetManager net = NetManager.Instance;
        net.Post(net._curPlatformGameURL + path, jsonArgs, successCallback, timeoutCallback);
    }

    /// <summary>To the matched island when the last match found one, else to the chosen local map.</summary>
    /// <remarks>
    /// With neither it does nothing, rather than close the clouds on a screen that would then stay covered. A second call
    /// while the clouds close is dropped, so that no order of presses travels twice.
    /// </remarks>
    public void GotoNormalExploreMap()
    {
        JObject? arrival = ExploreMatch.IsMatched(_exploreMapData)
            ? JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", -1), ("mapData", _exploreMapData.Text("onlineMapData")))
            : LocalMapNumber() is { } number ? JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", number)) : null;
        if (arrival == null || _isTravelling)
            return;

        // Taken now: the clouds take a while, and what was chosen must be where the player goes.
        string owner = _exploreMapData.Text("exploreUID");
        int[] local = [.. _exploreMapID ?? []];
        _isTravelling = true;
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
        {
            MediaManager.Instance.StopMusic();
            Saved._enterSecond = Now;
            if (arrival.Int("mapID") < 0)
                Saved._exploreUID = owner;
            else
                (Saved._exploredMapIDsVer2, _exploreMapID) = (local, null);
            Travel(arrival);
        });
    }

    public void GotoTutorialExploreMap()
    {
        if (_isTravelling)
            return;
        _isTravelling = true;
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
        {
            MediaManager.Instance.StopMusic();
            _exploreHomeName = Funcs.GetLang("LANG_EXPLORE_MAP1_1");
            Travel(JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", SysConfig.Get<int>("TUTORIAL_EXPLORE_MAPID"))));
        });
    }

    /// <summary>The explore map of the chosen local row and index; null when none is chosen.</summary>
    private int? LocalMapNumber() =>
        _exploreMapID is [int rowID and >= 0, int index and >= 0]
        && TableManager.Instance.GetArrayData<TableExploreLocalMapData>(rowID) is { } row && index < row.MapIDArray.Length
            ? row.MapIDArray[index]
            : null;

    /// <summary>The developer panel's jump: straight to explore map n, without clouds.</summary>
    /// <remarks>It opens nothing: while exploration is closed, the map's items give no gather tip.</remarks>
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
        {
            TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialExploreMoveTip);

            // The step's words take the screen and the lift of the finger: an item left selected under them would take the
            // next tap on it for its release, and show no tip.
            if (TutorialHelper.Current == TutorialType.TutorialExploreMoveTip)
                CellHelper.Instance.OnCellUnselected(null, onChangeSelected: false);
        }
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
