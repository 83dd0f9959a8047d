using System.Text;
using Newtonsoft.Json;

namespace QuarnFramework;

/// <summary>
/// A JSON writer that takes a value's text as characters, so that text kept between writes need not become a string each time.
/// </summary>
internal sealed class RawJsonTextWriter : JsonTextWriter
{
    private readonly TextWriter _text;

    public RawJsonTextWriter(TextWriter text)
        : base(text) => _text = text;

    /// <summary>Writes JSON text as the next value, as <see cref="JsonWriter.WriteRawValue(string)"/> does.</summary>
    public void WriteRawValue(ReadOnlySpan<char> json)
    {
        // The library writes straight to the text, so the separator that it writes for a value without text comes first.
        base.WriteRawValue((string?)null);
        _text.Write(json);
    }

    /// <summary>Writes the builder's JSON text as the next value.</summary>
    public void WriteRawValue(StringBuilder json)
    {
        base.WriteRawValue((string?)null);
        _text.Write(json);
    }
}
