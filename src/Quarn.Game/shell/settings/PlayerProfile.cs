/// <summary>The player's name and picture, as the header and the settings show them.</summary>
public static class PlayerProfile
{
    private const int SocialPicture = -1;

    public static string HomeName => SaveManager.GetSavedMapData()!.homeName is { Length: > 0 } name
        ? Funcs.GetLang("LANG_HOMENAME", name)
        : Funcs.GetLang("LANG_MY_HOME");

    /// <summary>Null while the social picture is missing. A fetch ends with the event FacebookHeadImageDownLoaded.</summary>
    public static Sprite? FindPicture(bool fetchIfMissing)
    {
        SaveUserData user = SaveManager.Instance._rootSaveData.userData;
        if (user.headIconIndex != SocialPicture)
            return ResManager.GetSprite(PackagedResources.HeaderIcons, $"head_{user.headIconIndex}");

        Sprite? picture = SDKManager.Instance.GetFBHeadSpriteFromLocal(user.fbUID);
        if (picture == null && fetchIfMissing)
            SDKManager.Instance.GetFBHeadSpriteFromNet(user.fbUID);
        return picture;
    }
}
