using System.Text.Json;

namespace Quarn.Server;

/// <summary>The game's table files that are shipped beside the server.</summary>
internal static class ShippedTables
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static JsonDocument Read(string folder, string table) =>
        JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, $"{table}.json")), Strict);
}
