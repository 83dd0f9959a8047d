using System.Globalization;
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
            if (!written.Holds(array))
                Rewrite(written, writer, array);

            if (writer is RawJsonTextWriter raw)
                raw.WriteRawValue(written.Text);
            else
                writer.WriteRawValue(written.Text.ToString());
        }
    }

    private static void Rewrite(Written written, JsonWriter outer, Array array)
    {
        StringBuilder text = ArrayText.Take();
        try
        {
            switch (array)
            {
                case int[] wholes:
                    JsonNumbers.AppendWholes(text, wholes);
                    break;
                case double[] fractions when AllFinite(fractions):
                    JsonNumbers.AppendFractions(text, fractions);
                    break;
                default:
                    WriteThroughLibrary(text, outer, array);
                    break;
            }

            written.Keep(array, text);
        }
        finally
        {
            ArrayText.GiveBack(text);
        }
    }

    private static bool AllFinite(double[] fractions)
    {
        foreach (double fraction in fractions)
        {
            if (!double.IsFinite(fraction))
                return false;
        }

        return true;
    }

    // Texts, and fractions that are not numbers, are escaped and written as the outer writer is set to.
    private static void WriteThroughLibrary(StringBuilder builder, JsonWriter outer, Array array)
    {
        using var text = new StringWriter(builder, CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text)
        {
            Formatting = Formatting.None,
            Culture = outer.Culture,
            FloatFormatHandling = outer.FloatFormatHandling,
            StringEscapeHandling = outer.StringEscapeHandling,
        };
        WriteEntries(writer, array);
        writer.Flush();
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

    /// <summary>A copy of an array as it was last written, and the text it gave, in characters kept from write to write.</summary>
    private sealed class Written
    {
        // A text that outgrows its room gets a quarter more than it needs, since counters and times only lengthen.
        private const int SpareDivisor = 4;

        private Array? _copy;
        private char[] _text = [];
        private int _length = -1;

        public ReadOnlySpan<char> Text => _text.AsSpan(0, _length);

        public bool Holds(Array array) => _length >= 0 && (array, _copy) switch
        {
            (int[] now, int[] then) => now.AsSpan().SequenceEqual(then),
            // Bit for bit: -0.0 equals 0.0 but is written otherwise.
            (double[] now, double[] then) => MemoryMarshal.Cast<double, long>(now).SequenceEqual(MemoryMarshal.Cast<double, long>(then)),
            (string?[] now, string?[] then) => now.AsSpan().SequenceEqual(then, StringComparer.Ordinal),
            _ => false,
        };

        public void Keep(Array array, StringBuilder text)
        {
            if (_copy?.Length != array.Length || _copy.GetType() != array.GetType())
                _copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
            Array.Copy(array, _copy, array.Length);
            if (text.Length > _text.Length)
                _text = new char[text.Length + text.Length / SpareDivisor];
            text.CopyTo(0, _text, text.Length);
            _length = text.Length;
        }
    }
}
