/// <summary>The three answers that a match delivers to the screen that asked for it.</summary>
public static class ExploreMatch
{
    public static JObject Matched(string exploreUID, string onlineMapData) => JsonArgs.Of(
        ("returnSuccess", true), ("exploreUID", exploreUID), ("onlineMapData", onlineMapData));

    public static JObject NoMatch() => JsonArgs.Of(("returnSuccess", false));

    public static JObject Timeout() => JsonArgs.Of(("timeout", true));

    public static bool IsMatched(JObject? result) => result.Bool("returnSuccess");

    public static bool IsTimeout(JObject? result) => result.Bool("timeout");
}
