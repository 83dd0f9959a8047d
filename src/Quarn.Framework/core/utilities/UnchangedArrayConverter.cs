using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Newtonsoft.Json;

namespace QuarnFramework;

/// <summary>
/// Writes a long array of numbers or texts as the JSON that it gave at its last write, when nothing in it has changed since.
/// A map's record holds a few dozen arrays with an entry per grid, and between two saves most of them stay as they were;
/// comparing one with a copy costs far less than writing it anew, which the library does by boxing every entry. The text is
/// the same either way, so stored saves read as before.
/// </summary>
internal sealed class UnchangedArrayConverter : JsonConverter
{
    // Shorter arrays are written as they come: a copy and a text kept for each would cost more than they save.
    private const int LeastKeptLength = 64;

    // Keyed by the array itself, so an entry goes with its array. It only ever answers what a fresh write would, and so
    // carries nothing from one run to the next.
    private readonly ConditionalWeakTable<Array, Written> _written = [];

    // The arrays that changed since the last save are written one after another, each into the same builder.
    private static readonly KeptTextBuilder ArrayText = new();

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(int[]) || objectType == typeof(double[]) || objectType == typeof(string[]);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Arrays are read by the library.");

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not Array { Length: >= LeastKeptLength } array)
        {
            WriteEntries(writer, value);
            return;
        }

        Written written = _written.GetValue(array, static _ => new Written());
        lock (written)
        {
            if (written.Json == null || !written.Holds(array))
            {
                written.Keep(array);
                written.Json = TextOf(writer, array);
            }

            writer.WriteRawValue(written.Json);
        }
    }

    private static string TextOf(JsonWriter outer, Array array)
    {
        StringBuilder builder = ArrayText.Take();
        try
        {
            using var text = new StringWriter(builder, System.Globalization.CultureInfo.InvariantCulture);
            using var writer = new JsonTextWriter(text)
            {
                Formatting = Formatting.None,
                Culture = outer.Culture,
                FloatFormatHandling = outer.FloatFormatHandling,
                StringEscapeHandling = outer.StringEscapeHandling,
            };
            WriteEntries(writer, array);
            writer.Flush();
            return builder.ToString();
        }
        finally
        {
            ArrayText.GiveBack(builder);
        }
    }

    private static void WriteEntries(JsonWriter writer, object? value)
    {
        writer.WriteStartArray();
        switch (value)
        {
            case int[] wholes:
                foreach (int whole in wholes)
                    writer.WriteValue(whole);
                break;
            case double[] fractions:
                foreach (double fraction in fractions)
                    writer.WriteValue(fraction);
                break;
            case string?[] texts:
                foreach (string? each in texts)
                    writer.WriteValue(each);
                break;
        }

        writer.WriteEndArray();
    }

    /// <summary>A copy of an array as it was last written, and the text it gave.</summary>
    private sealed class Written
    {
        private Array? _copy;

        public string? Json { get; set; }

        public bool Holds(Array array) => (array, _copy) switch
        {
            (int[] now, int[] then) => now.AsSpan().SequenceEqual(then),
            // Bit for bit: -0.0 equals 0.0 but is written otherwise.
            (double[] now, double[] then) => MemoryMarshal.Cast<double, long>(now).SequenceEqual(MemoryMarshal.Cast<double, long>(then)),
            (string?[] now, string?[] then) => now.AsSpan().SequenceEqual(then, StringComparer.Ordinal),
            _ => false,
        };

        public void Keep(Array array)
        {
            if (_copy?.Length != array.Length || _copy.GetType() != array.GetType())
                _copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
            Array.Copy(array, _copy, array.Length);
        }
    }
}
