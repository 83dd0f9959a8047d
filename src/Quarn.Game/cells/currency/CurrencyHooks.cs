/// <summary>What a reset of the game drops of the currencies: their helper.</summary>
public static class CurrencyHooks
{
    public static void Register() => HelperResets.Register<CurrencyHelper>(ResetHelper.Currency);
}
