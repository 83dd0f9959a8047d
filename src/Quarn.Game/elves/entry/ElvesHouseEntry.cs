/// <summary>
/// The way into the house from the own map: the open check while the house is shut, its entrance once it is open, and the
/// cloud-covered change of scene at the entrance's tap.
/// </summary>
public static class ElvesHouseEntry
{
    public const string OpenConditionName = "ELVESHOUSE_OPEN_CONDITION";

    /// <summary>A row kind that counts the areas unlocked, rather than a currency.</summary>
    public const int UnlockedAreasKind = 100;

    private const int LastCurrencyKind = (int)Defs.CurrencyType.Sand;
    private const float AppearSeconds = 1;
    private const string AppearTweenId = "ElvesHouseEntranceAppear";

    private static readonly PerRun<bool> Entering = new();

    // Asked at every change of a currency while the house is shut.
    private static readonly SysConfig.Kept<int[][]> OpenRows = new(OpenConditionName);

    private static SaveGameElvesHouseData House => SaveManager.Instance._rootSaveData.gameData.elvesHouseData;

    private static bool IsOwnMapUp => MapHelper.Existing is { IsOwnMap: true } && EntranceHelper.Existing != null;

    /// <summary>At each set-up of the own map: checks now, and again at each change of a currency or of the areas.</summary>
    public static void InitOnMap()
    {
        Entering.Value = false;
        if (!IsOwnMapUp)
            return;
        if (!House.ElvesHouseOpenState)
            EntranceHelper.Instance.Listen(Defs.CustomEventType.CurrencyNumModify, OnCurrencyChanged);
        CheckElvesHouseOpenState();
    }

    /// <summary>Opens the house once every row of the constant is met; the entrance appears a second later.</summary>
    public static void CheckElvesHouseOpenState()
    {
        if (!IsOwnMapUp || House.ElvesHouseOpenState || Tweens.Exists(AppearTweenId) || !AreRowsMet())
            return;
        SaveManager.Instance.AsOneSave(() =>
        {
            House.ElvesHouseOpenState = true;
            SaveManager.Instance.SaveLocalDatas();
        });
        DotManager.Instance.SendCrashReportAnalyticsEvt("unlock_achievement", new() { ["elveshomes"] = 1 });
        Tweens.After(AppearSeconds, static () =>
        {
            Sfx.HangActived.Play();
            if (EntranceHelper.Instance.GetEntrance(Defs.EntranceType.ElvesHouse) == null)
                EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: false);
            ElvesHouseTreeHelper.Instance.OnHouseOpened();
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF, "Tower_Appear");
        }).WithId(AppearTweenId).WithTarget(EntranceHelper.Instance);
    }

    /// <summary>The entrance's tap: clouds cover the map, then the house opens. A second tap meanwhile does nothing.</summary>
    public static void Enter()
    {
        if (Entering.Value)
            return;
        Entering.Value = true;
        Sfx.ClickButton.Play();
        bool tutorial = TutorialHelper.Instance._openTutorial;
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
        {
            SaveManager.Instance.SaveLocalDatas();
            ViewManager.Instance.ToScene(GDefs.SceneType.RoleScene, JsonArgs.Of(("openTutorial", tutorial)));
        });
    }

    private static void OnCurrencyChanged(CEvent evt) => CheckElvesHouseOpenState();

    private static bool AreRowsMet()
    {
        int[][] rows = OpenRows.TryGet(out int[][]? found) && found != null ? found : [];
        foreach (int[] row in rows)
        {
            if (row is not [int kind, int amount, ..])
                continue;
            int have = kind switch
            {
                >= 0 and <= LastCurrencyKind => CurrencyHelper.Instance.GetCurrencyNum((Defs.CurrencyType)kind),
                UnlockedAreasKind => ExploreOnlineHelper.Instance.GetUnlockedLockerCount(),
                _ => int.MaxValue,
            };
            if (have < amount)
                return false;
        }

        return true;
    }
}
