namespace Quarn.Game.Tests;

/// <summary>What the running game has told analytics.</summary>
internal static class Sent
{
    /// <summary>The attribution events whose names start so, in order.</summary>
    public static string[] Milestones(string stem) =>
    [
        .. ((AnalyticsSink)SDKManager.Instance.Attribution).Events.Select(each => each.Name)
            .Where(name => name.StartsWith(stem, StringComparison.Ordinal)),
    ];

    /// <summary>For each product-analytics event of that name, those properties joined by commas.</summary>
    public static string[] Values(string name, params string[] keys) =>
    [
        .. ((AnalyticsSink)SDKManager.Instance._productAnalytics).Events.Where(each => each.Name == name)
            .Select(each => string.Join(',', keys.Select(key => each.Properties[key]))),
    ];
}
