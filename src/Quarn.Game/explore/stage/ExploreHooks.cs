/// <summary>What a reset of the game drops of the exploration: both power clocks with their listeners.</summary>
public static class ExploreHooks
{
    public static void Register()
    {
        HelperResets.Register<ExploreHelper>(ResetHelper.Explore);
        HelperResets.Register<ExploreOnlineHelper>(ResetHelper.ExploreOnline);
    }
}
