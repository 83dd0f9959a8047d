/// <summary>What the house waits for on the own map: each opened area may open it.</summary>
public static class ElvesHooks
{
    public static void Register() => MapHelper.RegisterOwnAreaOpened(ElvesHouseEntry.CheckElvesHouseOpenState);
}
