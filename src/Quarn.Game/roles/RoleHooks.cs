/// <summary>What a reset of the game drops of the roles: the orders' helper with its listeners.</summary>
public static class RoleHooks
{
    public static void Register() => HelperResets.Register<GoodsOrderHelper>(ResetHelper.GoodsOrder);
}
