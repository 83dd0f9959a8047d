/// <summary>Gathering power and its recovery.</summary>
public sealed partial class GatherPowerHelper : Singleton<GatherPowerHelper>
{
    private GatherPowerHelper() { }
}
