/// <summary>What a reset of the game drops of the roles: the orders' helper with its listeners;
/// and the roles' and the stock's lines of the developer panel.</summary>
public static class RoleHooks
{
    public static void Register()
    {
        HelperResets.Register<GoodsOrderHelper>(ResetHelper.GoodsOrder);
        DeveloperPages.Register(static panel => new StockDeveloperSection(panel));
        DeveloperPages.Register(static panel => new RoleDeveloperSection(panel));
    }
}
