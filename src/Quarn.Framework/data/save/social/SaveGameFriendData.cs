/// <summary>The player ids already seen in each friends tab; any other is marked new.</summary>
public sealed class SaveGameFriendData : CSaveData
{
    public bool _friendOpen { get; set; } = true;
    public List<string> _friendsUIDList { get; set; } = [];
    public List<string> _applysUIDList { get; set; } = [];
    public List<string> _giftsUIDList { get; set; } = [];
}
