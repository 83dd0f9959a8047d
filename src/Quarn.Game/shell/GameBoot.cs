/// <summary>The game's one entry point, for the window and the harness alike.</summary>
public static class GameBoot
{
    /// <summary>Starts the game in the running app.</summary>
    public static void Start(GameSettings settings)
    {
        GameSettings.Current = settings;
        Templates.RegisterAll(typeof(GameBoot).Assembly);
        RootManager.Boot();
    }
}
