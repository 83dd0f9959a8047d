/*
 * Answers which activities are open and which gift bags belong to the ids that a player's game
 * asks about. Both commands are read-only and take the current offer from the operator's files
 * through Offer at each call.
 */
namespace Quarn.Server;

/// <summary>The activities that the operator opens, and the gift bags sold in them.</summary>
internal static class ActivityCommands
{
    private const int MostIds = 256;

    public static Command[] All =>
    [
        new("activity/getid", OpenIds) { IsReadOnly = true },
        new("activity/getlist", GiftBags) { IsReadOnly = true },
    ];

    private static ActivityOffer Offer(Call call) => OperatorFiles.Of(call.Options).Activities.Current;

    private static JsonObject OpenIds(Call call) => new()
    {
        ["ids"] = new JsonArray([.. Offer(call).Open.Select(static id => (JsonNode)id.ToString(System.Globalization.CultureInfo.InvariantCulture))]),
    };

    private static JsonObject GiftBags(Call call)
    {
        // A missing list, another kind of node or more than 256 ids is refused; an empty list
        // passes.
        if (call.Args.Node("ids") is not JsonArray { Count: <= MostIds } list)
            throw new CommandException(ErrorCode.BodyMalformed);
        // Duplicates fold together, so [3, 3, 7] asks for 3 and 7. One bad entry, such as "3" or
        // 3.5, refuses the whole call.
        HashSet<long> ids = [.. list.Select(static id =>
            id is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.Number && value.TryGetValue(out long number)
                ? number
                : throw new CommandException(ErrorCode.BodyMalformed))];
        return new JsonObject { ["list"] = new JsonArray([.. Offer(call).BagsAmong(ids)]) };
    }
}
