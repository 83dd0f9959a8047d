/// <summary>The pictures of the activity and sign-in screens.</summary>
public static class ActivityArt
{
    public const string AtlasPath = "Textures/Atlas/ActivityUI";
    public const string Folder = "atlas/ActivityUI/";

    public const string ActivityButton = Folder + "activity";
    public const string SignInButton = Folder + "sign-in";
    public const string ButtonLight = Folder + "light";
    public const string Tab = Folder + "tab";
    public const string TabSelected = Folder + "tab-selected";
    public const string DayFrame = Folder + "day-frame";
    public const string SpecialDayFrame = Folder + "day-frame-special";
    public const string SpecialLight = Folder + "special-light";
    public const string SpecialLightClip = "shine";
    public const string Badge = Folder + "badge";
    public const string BadgeMask = Folder + "badge-mask";
    public const string Signed = Folder + "signed";

    /// <summary>The icon on a tab, by <see cref="Defs.ActivityType"/>.</summary>
    public static string TabIcon(int activityType) => Folder + activityType switch
    {
        (int)Defs.ActivityType.OnlineReward => "tab-online",
        (int)Defs.ActivityType.AddUpSevenSign => "tab-seven",
        (int)Defs.ActivityType.NoviceGift => "tab-novice",
        _ => "tab-giftbag",
    };

    /// <summary>
    /// A sprite of the loaded activity atlas by the short name that a gift bag gives; null, and logged, when the atlas has none.
    /// A name is the server's, so it may not reach outside the atlas.
    /// </summary>
    public static Sprite? Named(string name)
    {
        Sprite? sprite = name.Length == 0 || name.Contains('/')
            ? null
            : ResManager.Instance.GetAssetTempletes<SpriteAtlas>(AtlasPath)?.GetSprite(name);
        if (sprite == null)
            Log.Warning($"The activity atlas has no picture \"{name}\".");
        return sprite;
    }
}
