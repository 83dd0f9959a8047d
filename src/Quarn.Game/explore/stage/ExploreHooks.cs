/// <summary>What a reset of the game drops of the exploration: both power clocks with their listeners; and its
/// lines of the developer panel.</summary>
public static class ExploreHooks
{
    public static void Register()
    {
        HelperResets.Register<ExploreHelper>(ResetHelper.Explore);
        HelperResets.Register<ExploreOnlineHelper>(ResetHelper.ExploreOnline);
        DeveloperPages.Register(static panel => new ExploreDeveloperSection(panel));
    }
}
