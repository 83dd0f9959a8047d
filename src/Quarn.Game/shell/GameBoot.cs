/// <summary>The game's one entry point, for the window and the harness alike.</summary>
public static class GameBoot
{
    /// <summary>The face for the characters that the shipped weights lack, such as the developer's Chinese words.</summary>
    public const string FallbackFont = "fonts/NotoSansCJKsc-Regular-Subset.otf";

    /// <summary>Starts the game in the running app.</summary>
    public static void Start(GameSettings settings)
    {
        GameSettings.Current = settings;
        Fonts.FallbackFile = Content.PathOf(FallbackFont);
        Templates.RegisterAll(typeof(GameBoot).Assembly);
        RootManager.Boot();
    }
}
