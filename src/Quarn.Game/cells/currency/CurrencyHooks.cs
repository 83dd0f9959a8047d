/// <summary>What a reset of the game drops of the currencies: their helper; and their lines of the developer
/// panel.</summary>
public static class CurrencyHooks
{
    public static void Register()
    {
        HelperResets.Register<CurrencyHelper>(ResetHelper.Currency);
        DeveloperPages.Register(static panel => new CurrencyDeveloperSection(panel));
    }
}
