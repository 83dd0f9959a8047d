using System.Text.Json;

namespace Quarn.Server;

/// <summary>The game's table files that are shipped beside the server.</summary>
internal static class ShippedTables
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>A table's document; a file that is not sound JSON is refused with its name, and where it went wrong when the reader knows.</summary>
    public static JsonDocument Read(string folder, string table)
    {
        string path = Path.Combine(folder, $"{table}.json");
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(path), Strict);
        }
        catch (JsonException fault)
        {
            string where = fault.LineNumber is { } line ? $"line {line + 1}, column {fault.BytePositionInLine + 1}: " : "";
            throw new InvalidDataException($"{path}: {where}{fault.Message}", fault);
        }
    }
}
