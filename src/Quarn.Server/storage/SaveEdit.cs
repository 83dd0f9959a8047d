using System.Buffers;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// A stored save with some values of its root's parts set, copied token by token as a document of it, so edited, would write
/// it out: a save may be megabytes of small cells, and a document indexes each token in more bytes than the token has. A
/// value is set where its key stands, or added at the end of its part; a part that is no object becomes one in its place,
/// and a missing part is added at the end of the root. A blanked value is only set where its key stands.
/// </summary>
internal sealed class SaveEdit : ITokenSteps
{
    /// <summary>Room for the values set beyond what the save itself needs.</summary>
    private const int SpareBytes = 1024;

    private static readonly JsonReaderOptions Reading = new() { MaxDepth = Wire.MostDepth };

    private readonly Value[] _values;
    private readonly bool[] _isSet;
    private readonly List<Frame> _frames = [];
    private readonly KeySets _keys = new();
    private readonly PooledBytes _text = new(1024);
    private readonly Utf8JsonWriter _output;

    /// <summary>From the frame at this depth on, nothing is written: a value that was replaced.</summary>
    private int _replacedFrom = int.MaxValue;

    private bool _isReplacingNext;

    /// <summary>The first value of the part whose value comes next; -1 unless one does.</summary>
    private int _partNext = -1;

    private SaveEdit(IBufferWriter<byte> output, Value[] values)
    {
        (_output, _values, _isSet) = (new Utf8JsonWriter(output, Wire.Writer), values, new bool[values.Length]);
    }

    /// <summary>
    /// The save with the values set, in a buffer that the caller disposes; null unless it is a JSON object, each key once in
    /// each of its objects.
    /// </summary>
    public static PooledBytes? Of(ReadOnlySpan<byte> save, params Value[] values)
    {
        var output = new PooledBytes(save.Length + SpareBytes);
        if (Into(save, output, values))
            return output;
        output.Dispose();
        return null;
    }

    /// <summary>Writes the save with the values set; false, and part of it written, unless it is such an object.</summary>
    public static bool Into(ReadOnlySpan<byte> save, IBufferWriter<byte> output, params Value[] values)
    {
        var edit = new SaveEdit(output, values);
        try
        {
            var reader = new Utf8JsonReader(save, Reading);
            return edit.CopyAll(ref reader);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return false; // Not JSON, or a text with half a surrogate pair.
        }
        finally
        {
            edit.Dispose();
        }
    }

    private void Dispose()
    {
        _output.Dispose();
        _text.Dispose();
        _keys.Dispose();
    }

    private bool CopyAll(ref Utf8JsonReader reader)
    {
        if (!TokenWalk.Object(ref reader, this))
            return false;
        _output.Flush();
        return true;
    }

    public int Depth => _frames.Count;

    private bool IsWrittenAt(int depth) => depth < _replacedFrom;

    void ITokenSteps.Open(bool isObject)
    {
        int depth = _frames.Count + 1;
        int part = -1;
        if (_partNext >= 0)
        {
            if (isObject)
                part = _partNext;
            else
                ReplaceNextBy(_partNext);
            _partNext = -1;
        }

        if (_isReplacingNext)
        {
            _replacedFrom = depth;
            _isReplacingNext = false;
        }

        if (IsWrittenAt(depth))
            TokenCopy.WriteStart(_output, isObject);

        _frames.Add(new Frame(part, _keys.Open()));
    }

    void ITokenSteps.Close(bool isObject)
    {
        int depth = _frames.Count;
        Frame frame = _frames[^1];
        if (IsWrittenAt(depth))
        {
            if (frame.Part >= 0)
                WriteUnset(frame.Part);
            else if (depth == 1)
                WriteMissingParts();
            TokenCopy.WriteEnd(_output, isObject);
        }

        if (_replacedFrom == depth)
            _replacedFrom = int.MaxValue;
        _keys.Close(frame.Keys, depth);
        _frames.RemoveAt(_frames.Count - 1);
    }

    bool ITokenSteps.Key(ref Utf8JsonReader reader)
    {
        int depth = _frames.Count;
        Frame frame = _frames[^1];
        int key = _keys.Add(ref reader, frame.Keys, depth);
        if (key < 0)
            return false; // Said twice in one object.
        if (!IsWrittenAt(depth))
            return true;

        ReadOnlySpan<byte> name = _keys.Bytes(key);
        _output.WritePropertyName(name);
        if (depth == 1)
            _partNext = PartNamed(name);
        else if (frame.Part >= 0 && ValueAt(frame.Part, name) is var set and >= 0)
        {
            WriteValue(set);
            _isReplacingNext = true;
        }

        return true;
    }

    void ITokenSteps.Value(ref Utf8JsonReader reader)
    {
        if (_partNext >= 0)
        {
            ReplaceNextBy(_partNext);
            _partNext = -1;
        }

        if (_isReplacingNext)
        {
            _isReplacingNext = false;
            return;
        }

        if (IsWrittenAt(_frames.Count))
            TokenCopy.WritePrimitive(ref reader, _output, _text);
    }

    /// <summary>A part that is no object: an object of the part's values takes its place, unless they are only blanked.</summary>
    private void ReplaceNextBy(int part)
    {
        if (!Adds(part))
            return;
        WritePart(part);
        _isReplacingNext = true;
    }

    private bool Adds(int part)
    {
        for (int i = part; i < _values.Length; i++)
        {
            if (_values[i].IsAdded && IsOfPart(i, part))
                return true;
        }

        return false;
    }

    private int PartNamed(ReadOnlySpan<byte> name)
    {
        for (int i = 0; i < _values.Length; i++)
        {
            if (_values[i].Part.AsSpan().SequenceEqual(name))
                return i;
        }

        return -1;
    }

    private int ValueAt(int part, ReadOnlySpan<byte> key)
    {
        for (int i = part; i < _values.Length; i++)
        {
            if (!_isSet[i] && IsOfPart(i, part) && _values[i].Key.AsSpan().SequenceEqual(key))
                return i;
        }

        return -1;
    }

    private bool IsOfPart(int value, int part) => _values[value].Part.AsSpan().SequenceEqual(_values[part].Part);

    private void Write(int value)
    {
        _output.WritePropertyName(_values[value].Key);
        WriteValue(value);
    }

    private void WriteValue(int value)
    {
        if (_values[value].Text is { } text)
            _output.WriteStringValue(text);
        else
            _output.WriteNumberValue(_values[value].Number);
        _isSet[value] = true;
    }

    /// <summary>The part's values that its object did not hold, at its end.</summary>
    private void WriteUnset(int part)
    {
        for (int i = part; i < _values.Length; i++)
        {
            if (!_isSet[i] && _values[i].IsAdded && IsOfPart(i, part))
                Write(i);
        }
    }

    private void WritePart(int part)
    {
        _output.WriteStartObject();
        WriteUnset(part);
        _output.WriteEndObject();
    }

    private void WriteMissingParts()
    {
        for (int i = 0; i < _values.Length; i++)
        {
            if (_isSet[i] || !_values[i].IsAdded)
                continue;
            _output.WritePropertyName(_values[i].Part);
            WritePart(i);
        }
    }

    /// <summary>A text to set at a key of one of the root's parts.</summary>
    public static Value Text(byte[] part, byte[] key, string text) => new(part, key, text, 0, IsAdded: true);

    /// <summary>A whole number to set at a key of one of the root's parts.</summary>
    public static Value Number(byte[] part, byte[] key, long number) => new(part, key, null, number, IsAdded: true);

    /// <summary>The empty text, set at a key of one of the root's parts only where the key stands.</summary>
    public static Value Blank(byte[] part, byte[] key) => new(part, key, "", 0, IsAdded: false);

    /// <param name="Text">Null for a number.</param>
    /// <param name="IsAdded">Whether it is added where its key or its part is missing.</param>
    public readonly record struct Value(byte[] Part, byte[] Key, string? Text, long Number, bool IsAdded);

    /// <param name="Part">The first value of the part that this object is; -1 for any other object or array.</param>
    /// <param name="Keys">Where its keys begin among those of the objects open.</param>
    private readonly record struct Frame(int Part, int Keys);
}
