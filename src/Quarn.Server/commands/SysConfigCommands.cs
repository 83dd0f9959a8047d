/*
 * Answers the system configuration path with the operator's overrides in force, adding the default
 * event schedule when they give none.
 */
namespace Quarn.Server;

/// <summary>The constants with which the operator overrides the game's own.</summary>
internal static class SysConfigCommands
{
    public static Command[] All => [new(LoopbackServer.SysConfigPath, Read, Needs.Nothing) { IsReadOnly = true }];

    private static JsonObject Read(Call call)
    {
        SystemConfig config = OperatorFiles.Of(call.Options).SystemConfig.Current;
        var reply = (JsonObject)JsonNode.Parse(config.Json)!;
        if (!config.HasEventSchedule)
        {
            // Worked out per call, since the rows start at the slot that holds now; milliseconds
            // are cut to whole seconds.
            reply[EventSchedule.ConstantName] = EventSchedule.DefaultEntry(
                call.Now / TimeSpan.MillisecondsPerSecond, EventSchedule.ShippedEvents(call.Options.TablesFolder));
        }

        return reply;
    }
}
