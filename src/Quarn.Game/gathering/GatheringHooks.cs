/// <summary>What a reset of the game drops of the gathering: the power's helper with its listeners.</summary>
public static class GatheringHooks
{
    public static void Register() => HelperResets.Register<GatherPowerHelper>(ResetHelper.GatherPower);
}
