using System.Runtime.InteropServices;
using System.Text;
using Newtonsoft.Json;

namespace QuarnFramework;

/// <summary>
/// Writes a list of lists of whole numbers, such as the blocks that can fill each grid of a map, as the library does. The
/// library looks up each inner list's kind, checks it for cycles and boxes every entry: for a map's 1,600 grids that took
/// a sixth of a save's time.
/// </summary>
internal sealed class WholeListsConverter : JsonConverter<List<List<int>>>
{
    private static readonly KeptTextBuilder ListsText = new();

    public override bool CanRead => false;

    public override List<List<int>> ReadJson(
        JsonReader reader, Type objectType, List<List<int>>? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Lists are read by the library.");

    // The library writes a null list itself.
    public override void WriteJson(JsonWriter writer, List<List<int>>? value, JsonSerializer serializer)
    {
        if (writer is not RawJsonTextWriter raw)
        {
            WriteThroughWriter(writer, value!);
            return;
        }

        StringBuilder text = ListsText.Take();
        try
        {
            Append(text, value!);
            raw.WriteRawValue(text);
        }
        finally
        {
            ListsText.GiveBack(text);
        }
    }

    private static void Append(StringBuilder text, List<List<int>> lists)
    {
        text.Append('[');
        for (int i = 0; i < lists.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            if (lists[i] is not { } wholes)
            {
                text.Append("null");
                continue;
            }

            JsonNumbers.AppendWholes(text, CollectionsMarshal.AsSpan(wholes));
        }

        text.Append(']');
    }

    private static void WriteThroughWriter(JsonWriter writer, List<List<int>> lists)
    {
        writer.WriteStartArray();
        foreach (List<int>? wholes in lists)
        {
            if (wholes == null)
            {
                writer.WriteNull();
                continue;
            }

            writer.WriteStartArray();
            foreach (int whole in wholes)
                writer.WriteValue(whole);
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
    }
}
