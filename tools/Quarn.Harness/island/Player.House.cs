namespace Quarn.Harness;

public sealed partial class Player
{
    public static SaveGameElvesHouseData SavedHouse => SaveManager.Instance._rootSaveData.gameData.elvesHouseData;

    /// <summary>The house's way back to the island.</summary>
    public const string HouseReturnButton = "ReturnButton";

    /// <summary>The house is up and can be touched.</summary>
    public static bool IsInHouse => ViewManager.Instance._curScene is RoleScene { _isInitOver: true } && Gestures.Enabled;

    /// <summary>The house is the scene, or the one coming, whether or not it can be touched yet.</summary>
    public static bool IsHouseScene => ViewManager.Instance._curSceneType == GDefs.SceneType.RoleScene;

    /// <summary>
    /// The house is shown with no curtain over it, and its return button can be reached: no screen or lesson is in the way.
    /// </summary>
    public bool CanLeaveHouse => IsHouseScene && !ViewManager.Instance.IsInTransition && CanReach(HouseReturnButton);

    /// <summary>Opens the house on the own map if it is shut, and goes in by its entrance.</summary>
    public void EnterHouse()
    {
        if (EntranceHelper.Instance.GetEntrance(Defs.EntranceType.ElvesHouse) == null)
        {
            SavedHouse.ElvesHouseOpenState = true;
            EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        }

        Click(Island.HouseEntrance);
        WaitUntil(static () => IsInHouse);
    }

    /// <summary>Presses the house's return button. The island comes some frames later.</summary>
    public void LeaveHouse() => Click(HouseReturnButton);
}
