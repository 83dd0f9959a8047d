/// <summary>How the friends screens show other players' names and portraits.</summary>
public static class FriendNames
{
    private const char WordJoiner = '\u2060';
    private const char KeySeparator = '_';

    /// <summary>
    /// A name chosen by another player, made safe to put inside rich text: a word joiner after every "&lt;" keeps it from
    /// starting a tag, and takes no room, so the name shows exactly as typed.
    /// </summary>
    public static string Literal(string name) => name.Contains('<') ? name.Replace("<", "<" + WordJoiner) : name;

    /// <summary>A gift key's sender: the part before the first "_", unless the key begins with one or has none.</summary>
    public static string SenderOf(string giftKey)
    {
        int separator = giftKey.IndexOf(KeySeparator);
        return separator > 0 ? giftKey[..separator] : giftKey;
    }

    /// <summary>The friend row's name: the uid alone, or the name, "_" and the uid on one line.</summary>
    public static string OfFriend(FriendInfo friend) => friend._friendName.Length == 0
        ? friend._friendUID
        : Funcs.ReplaceSpaceForChinese(friend._friendName + KeySeparator + friend._friendUID);

    /// <summary>A gift's sender as its row names them: the name, or else the sender's uid followed by a blank.</summary>
    public static string OfGift(FriendGiftInfo gift)
    {
        if (gift._giftUserName.Length > 0)
            return gift._giftUserName;
        string sender = SenderOf(gift._giftUserUID);
        return sender.Length < gift._giftUserUID.Length ? sender + " " : gift._giftUserUID;
    }

    /// <summary>The portrait of a head id; one below 1, or one without a picture, shows the first.</summary>
    public static Sprite? Portrait(int headID) =>
        ResManager.GetSprite(PackagedResources.HeaderIcons, $"head_{Math.Max(headID, 0)}")
        ?? ResManager.GetSprite(PackagedResources.HeaderIcons, "head_0");
}
