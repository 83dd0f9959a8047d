using Quarn.Desktop;
using QuarnFramework;

namespace Quarn.Tools;

// The elves house, entered from the full map, is held against the same budgets.
internal sealed partial class BenchRun
{
    private const double LongestHouseEntrySeconds = 30;

    private static bool IsHouseTouchable =>
        ViewManager.Instance._curScene is RoleScene { _isInitOver: true } && Gestures.Enabled && UiHitTest.At(Screen.Size / 2) == null;

    /// <summary>Goes into the house as its entrance would, and lets it settle.</summary>
    public void EnterHouse()
    {
        SaveManager.Instance._rootSaveData.gameData.elvesHouseData.ElvesHouseOpenState = true;
        ViewManager.Instance.ToScene(GDefs.SceneType.RoleScene);
        double start = Time.Elapsed;
        while (!IsHouseTouchable)
        {
            if (Time.Elapsed - start > LongestHouseEntrySeconds)
                throw new LaunchException("The house did not open.");
            Frame();
        }

        Settle();
    }
}
