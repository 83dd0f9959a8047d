namespace Quarn.Server;

/// <summary>The constants with which the operator overrides the game's own.</summary>
internal static class SysConfigCommands
{
    public static Command[] All => [new(LoopbackServer.SysConfigPath, Read, Needs.Nothing) { IsReadOnly = true }];

    private static JsonObject Read(Call call) =>
        (JsonObject)JsonNode.Parse(OperatorFiles.Of(call.Options).SystemConfig.Current.Json)!;
}
