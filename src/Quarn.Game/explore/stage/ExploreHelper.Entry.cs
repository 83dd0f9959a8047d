using static Defs;

// Entering a stage: paid with explore power, or free for one level content.
public sealed partial class ExploreHelper
{
    /// <summary>Set by an entry and taken by the next home-scene set-up, which then builds the stage.</summary>
    public bool _isStageEntryPending { get; private set; }

    /// <summary>Pays the stage's cost, chooses task and content (-1 draws them), and travels to the content's map.</summary>
    public void GotoExploreMap(int stageID, int taskID, int contentID, Action? beforeEnterCallback = null, Action? failedCallback = null)
    {
        ExploreOnlineHelper.Instance.DealCellBeforeChangeScene();
        int cost = TableManager.Instance.GetArrayData<TableExploreStageData>(stageID)?.ExplorePowerCost ?? 0;
        if (!Store.SubCurrencyNum(Power, cost, ShopOpenUiType.ExploreScene, openShopLayer: true))
        {
            failedCallback?.Invoke();
            switch (MapHelper.Instance._homeMapType)
            {
                case HomeMapType.Own:
                    OnGotoAddExplorePower(0, "OwnMap");
                    break;
                case HomeMapType.Explore:
                    OnGotoAddExplorePower(0, "ExploreMap");
                    break;
            }

            return;
        }

        beforeEnterCallback?.Invoke();
        ExplorePlayingHelper.ComputeExplorePlayingMainDatas(stageID, taskID, contentID);
        Saved.failedTaskID = ExplorePlayingHelper._taskData?.ID ?? -1;
        Saved.failedContentID = ExplorePlayingHelper._contentData?.ID ?? -1;
        Saved.exploreEnterCount++;
        TravelToContent();
        DailyTaskHelper.Instance.SetDailyTaskProessByType(DailyTaskType.Explore, 1);
    }

    /// <summary>Plays one level content for nothing, without a stage or task: nothing is counted or paid.</summary>
    public void GMToolGotoExploreMapID(int contentID)
    {
        if (TableManager.Instance.GetArrayData<TableExploreTaskContentData>(contentID) is not { } content)
            return;
        ExplorePlayingHelper.ChooseFreeContent(content);
        TravelToContent();
    }

    /// <summary>Whether the scene now shown is a stage.</summary>
    public bool _isOnStage { get; private set; }

    /// <summary>
    /// At the HUD's set-up: when this scene was entered as a stage, builds a fresh play state for it. Any later explore
    /// entry is a visit.
    /// </summary>
    public bool BuildStageIfEntered()
    {
        _isOnStage = _isStageEntryPending && MapHelper.Instance._homeMapType == HomeMapType.Explore
            && ExplorePlayingHelper._contentData != null;
        _isStageEntryPending = false;
        if (!_isOnStage)
            return false;
        ExplorePlayingHelper.Existing?.Node.DestroyNow();
        ExplorePlayingHelper.Instance.Init();
        return true;
    }

    /// <summary>At the end of a stage's set-up: the start dialog presents it.</summary>
    public void OpenStageStart()
    {
        if (_isOnStage)
            ViewManager.Instance.ShowDialog(nameof(StartExploreDialog), null);
    }

    public void LeaveStage()
    {
        if (!_isOnStage)
            return;
        _isOnStage = false;
        ExplorePlayingHelper.Existing?.Destroy();
    }

    private void TravelToContent()
    {
        int mapID = ExplorePlayingHelper._contentData!.MapID;
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
        {
            MediaManager.Instance.StopMusic();
            _isStageEntryPending = true;
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene, JsonArgs.Of(("homeMapType", HomeMapType.Explore), ("mapID", mapID)));
        });
    }
}
