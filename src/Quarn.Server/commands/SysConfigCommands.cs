using System.Text;

namespace Quarn.Server;

/// <summary>The constants with which the operator overrides the game's own. The file is read anew for every request.</summary>
internal static class SysConfigCommands
{
    private const string FileName = "system-config.json";

    public static Command[] All => [new(LoopbackServer.SysConfigPath, static call => Read(call.Options), Needs.Nothing) { IsReadOnly = true }];

    public static JsonObject Read(ServerOptions options)
    {
        string path = Path.Combine(options.DataFolder, FileName);
        if (!File.Exists(path))
            return [];
        // An error reply leaves every game with the last configuration that it got.
        return Wire.ReadObject(Encoding.UTF8.GetBytes(File.ReadAllText(path)))
            ?? throw new InvalidDataException($"{path} is not a JSON object.");
    }
}
