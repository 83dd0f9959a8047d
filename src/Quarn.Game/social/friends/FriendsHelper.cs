/// <summary>The player's friends. The feature is closed: only its switch in the save is read.</summary>
public sealed partial class FriendsHelper : Singleton<FriendsHelper>
{
    private FriendsHelper() { }

    public bool GetFriendSystemOpenState() => SaveManager.Instance._rootSaveData.gameData.friendsData._friendOpen;
}
