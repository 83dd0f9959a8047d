/// <summary>Draws the daily tasks and counts their progress. While they are closed, nothing counts.</summary>
public sealed partial class DailyTaskHelper : Singleton<DailyTaskHelper>
{
    private DailyTaskHelper() { }

    public SaveGameDailyTaskData _saveGameDailyTaskData => SaveManager.Instance._rootSaveData.gameData.dailyTaskData;

    public void InitOver() { }

    public void CheckDailyTaskOpen(bool isInit) { }

    public void SetDailyTaskProessByType(Defs.DailyTaskType type, int num) { }
}
