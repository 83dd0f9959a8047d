/// <summary>The game's one entry point, for the window and the harness alike.</summary>
public static class GameBoot
{
    /// <summary>The face for the characters that the shipped weights lack, such as the developer's Chinese words.</summary>
    public const string FallbackFont = "fonts/NotoSansCJKsc-Regular-Subset.otf";

    private static readonly PerRun<bool> IsRegistered = new();

    /// <summary>Starts the game in the running app.</summary>
    public static void Start(GameSettings settings)
    {
        GameSettings.Current = settings;
        Fonts.FallbackFile = Content.PathOf(FallbackFont);
        Register();
        RootManager.Boot();
    }

    /// <summary>Registers the templates of the framework and of the game, and what each feature does for the framework.</summary>
    public static void Register()
    {
        RegisterTemplates();
        RegisterFeatures();
    }

    public static void RegisterTemplates()
    {
        Templates.RegisterAll(typeof(RootManager).Assembly);
        Templates.RegisterAll(typeof(GameBoot).Assembly);
    }

    // Once a run. Steps that share a moment run in the order registered here: the tips close before the item in hand is
    // put down.
    private static void RegisterFeatures()
    {
        if (IsRegistered.Value)
            return;
        IsRegistered.Value = true;
        ShellHooks.Register();
        CellHooks.Register();
        CurrencyHooks.Register();
        MapHooks.Register();
        TutorialHooks.Register();
        ShopHooks.Register();
        ActivityHooks.Register();
        EventHooks.Register();
        SocialHooks.Register();
        ExploreHooks.Register();
        GatheringHooks.Register();
        RoleHooks.Register();
        RewardHooks.Register();
        ElvesHooks.Register();
    }
}
