/// <summary>The player's friends.</summary>
public sealed partial class FriendsHelper : Singleton<FriendsHelper>
{
    private FriendsHelper() { }

    public bool GetFriendSystemOpenState() => SaveManager.Instance._rootSaveData.gameData.friendsData._friendOpen;
}
