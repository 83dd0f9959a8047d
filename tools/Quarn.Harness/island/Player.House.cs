namespace Quarn.Harness;

public sealed partial class Player
{
    public static SaveGameElvesHouseData SavedHouse => SaveManager.Instance._rootSaveData.gameData.elvesHouseData;

    /// <summary>The house is up and can be touched.</summary>
    public static bool IsInHouse => ViewManager.Instance._curScene is RoleScene { _isInitOver: true } && Gestures.Enabled;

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
}
