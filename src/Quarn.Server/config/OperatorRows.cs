using System.Text.Json;

namespace Quarn.Server;

/// <summary>The rule for an operator's file that is a list of rows: a bad row is dropped and told of, and the others serve.</summary>
internal static class OperatorRows
{
    /// <summary>Reads a JSON array of rows; null when the file is not an array at all.</summary>
    /// <param name="readRow">Null, with a complaint, for a row that cannot be taken.</param>
    public static List<TRow>? Read<TRow>(
        JsonElement json, Func<JsonElement, Action<string>, TRow?> readRow, Action<string> complain)
        where TRow : class
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            complain("It is not a list of rows, so the last good file stays in force.");
            return null;
        }

        List<TRow> taken = [];
        int number = 0;
        foreach (JsonElement row in json.EnumerateArray())
        {
            string where = $"Row {++number} is left out: ";
            if (row.ValueKind != JsonValueKind.Object)
                complain(where + "it is not an object.");
            else if (readRow(row, problem => complain(where + problem)) is { } read)
                taken.Add(read);
        }

        return taken;
    }
}
