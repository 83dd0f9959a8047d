/*
 * Turns a table's JSON text into typed records, for TableManager to store. ReadRows and ReadRecord
 * parse the text, then ReadValue picks a reader by JSON kind and target type, and recurses through
 * ReadArray and ReadObject for nested data. The caller's shapes are shared, so each record type is
 * reflected on once per load. A bad value throws BadValue, which collects its path as it passes up
 * through the readers; the two entry methods turn it into a ContentException that names the file.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace QuarnFramework;

/// <summary>
/// Reads a table strictly: an unknown, repeated or missing key and a value of the wrong kind are errors. The game's usual
/// JSON library would round, convert or skip those, and is slow to start on so many record types.
/// </summary>
internal static class TableReader
{
    private const string IdKey = "ID";
    private const int LongestQuote = 40;

    /// <summary>An <c>OrderedDictionary&lt;int, T&gt;</c>. A repeated id keeps its place and takes the later row.</summary>
    /// <exception cref="ContentException">The message names the file, the row and the field.</exception>
    public static IDictionary ReadRows(Type rowType, string file, string json, RecordShape.Found shapes)
    {
        using JsonDocument document = Parse(file, json);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new ContentException(file, "must be an array of rows.");

        // The row type is known only at run time, so the dictionary is built by reflection and
        // filled untyped; TableManager later casts it to OrderedDictionary<int, T>.
        var rows = (IDictionary)Activator.CreateInstance(typeof(OrderedDictionary<,>).MakeGenericType(typeof(int), rowType))!;
        int position = 0;
        foreach (JsonElement row in document.RootElement.EnumerateArray())
        {
            position++;
            // The id is read ahead of the row, since the errors below name the row by it; until
            // then only the position, counted from 1, can.
            if (IdOf(row) is not { } id)
                throw new ContentException(file, $"row at position {position}, field {IdKey}: a row needs a whole number here.");
            try
            {
                rows[id] = ReadValue(row, rowType, shapes);
            }
            catch (BadValue bad)
            {
                throw new ContentException(file, $"row {id}, {bad.Description}");
            }
        }

        return rows;
    }

    /// <exception cref="ContentException">The message names the file and the field.</exception>
    public static CTableData ReadRecord(Type recordType, string file, string json, RecordShape.Found shapes)
    {
        using JsonDocument document = Parse(file, json);
        try
        {
            return (CTableData)ReadValue(document.RootElement, recordType, shapes);
        }
        catch (BadValue bad)
        {
            throw new ContentException(file, bad.Description);
        }
    }

    private static JsonDocument Parse(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            // LineNumber counts from 0, hence the + 1. The split drops the position that the JSON
            // library appends to its message.
            throw new ContentException(file, $"line {error.LineNumber + 1}: {error.Message.Split(" LineNumber:")[0]}", error);
        }
    }

    /// <summary>
    /// Null for a row that is no object, and for an id that is absent, a text, a fraction or beyond
    /// 32 bits.
    /// </summary>
    private static int? IdOf(JsonElement row) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(IdKey, out JsonElement id)
        && id.ValueKind == JsonValueKind.Number && id.TryGetInt32(out int number) ? number : null;

    /// <summary>
    /// A value that fails its guard falls to the last arm: 3000000000 or 1.5 for an int, 1e39 for a
    /// float (it reads as infinity), and null for any type.
    /// </summary>
    private static object ReadValue(JsonElement value, Type type, RecordShape.Found shapes) => value.ValueKind switch
    {
        JsonValueKind.Number when type == typeof(int) && value.TryGetInt32(out int number) => number,
        JsonValueKind.Number when type == typeof(long) && value.TryGetInt64(out long number) => number,
        JsonValueKind.Number when type == typeof(float) && float.IsFinite(value.GetSingle()) => value.GetSingle(),
        JsonValueKind.Number when type == typeof(double) && double.IsFinite(value.GetDouble()) => value.GetDouble(),
        JsonValueKind.String when type == typeof(string) => value.GetString()!,
        JsonValueKind.Array when type.IsArray => ReadArray(value, type, shapes),
        JsonValueKind.Object when IsRecord(type) => ReadObject(value, type, shapes),
        _ => throw new BadValue($"expected {KindOf(type)}, found {Quote(value)}."),
    };

    private static Array ReadArray(JsonElement values, Type type, RecordShape.Found shapes)
    {
        var array = Array.CreateInstanceFromArrayType(type, values.GetArrayLength());
        Type itemType = type.GetElementType()!;
        int index = 0;
        foreach (JsonElement value in values.EnumerateArray())
        {
            try
            {
                array.SetValue(ReadValue(value, itemType, shapes), index);
                // Moves on only after a success, so the catch names the item that failed.
                index++;
            }
            catch (BadValue bad)
            {
                throw bad.Within($"[{index}]");
            }
        }

        return array;
    }

    private static object ReadObject(JsonElement members, Type type, RecordShape.Found shapes)
    {
        RecordShape shape = shapes.Of(type);
        // Starts with the type's own defaults, which stay for optional keys that the JSON leaves
        // out.
        object record = Activator.CreateInstance(type)!;
        var seen = new HashSet<string>();
        foreach (JsonProperty member in members.EnumerateObject())
        {
            string key = member.Name;
            try
            {
                if (!shape.Fields.TryGetValue(key, out FieldInfo? field))
                    throw new BadValue("there is no such field.");
                if (!seen.Add(key))
                    throw new BadValue("is given twice.");
                // Writes the backing field directly, so no setter code runs.
                field.SetValue(record, ReadValue(member.Value, field.FieldType, shapes));
            }
            catch (BadValue bad)
            {
                throw bad.Within("." + key);
            }
        }

        // Thrown outside the loop's try, so no Within adds the key; it is passed to BadValue
        // instead. Only the first missing key is reported.
        if (shape.RequiredKeys.Find(key => !seen.Contains(key)) is { } missing)
            throw new BadValue("is missing, and has no default.", missing);
        return record;
    }

    /// <summary>
    /// Arrays and strings are classes too, so they are ruled out by name.
    /// </summary>
    private static bool IsRecord(Type type) => type.IsClass && !type.IsArray && type != typeof(string);

    private static string KindOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 => "a 32-bit whole number",
        TypeCode.Int64 => "a whole number",
        TypeCode.Single or TypeCode.Double => "a number",
        TypeCode.String => "a text",
        _ => type.IsArray ? "an array" : IsRecord(type) ? "an object" : $"{type.Name}, which a table cannot hold",
    };

    private static string Quote(JsonElement value)
    {
        string text = value.GetRawText().ReplaceLineEndings(" ");
        return text.Length <= LongestQuote ? text : text[..LongestQuote] + "…";
    }

    /// <summary>Gathers the field's path on its way out, so that a good table pays nothing for it.</summary>
    private sealed class BadValue(string problem, string? key = null) : Exception(problem)
    {
        private string _path = key == null ? "" : "." + key;

        /// <summary>
        /// Drops the leading dot. The path is empty when the outermost value itself is of the wrong
        /// kind.
        /// </summary>
        public string Description => _path.Length == 0 ? Message : $"field {_path[1..]}: {Message}";

        /// <summary>
        /// Steps are put in front because the innermost is added first: "[2]", then ".Costs[2]",
        /// which ReadRows reports as "row 7, field Costs[2]: …".
        /// </summary>
        public BadValue Within(string step)
        {
            _path = step + _path;
            return this;
        }
    }
}
