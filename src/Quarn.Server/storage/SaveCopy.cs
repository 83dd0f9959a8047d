using System.Text;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// Copies an uploaded save token by token, as a document of it would write it out, into pooled bytes to be stored: each key
/// once in each object, the device id blanked, and the values that the server reads kept aside in a small document. A save
/// may be megabytes of small cells, and a parsed document indexes each token in more bytes than the token itself has.
/// </summary>
internal sealed class SaveCopy : ITokenSteps
{
    /// <summary>Room for the writer's last request beyond what a save of no escapes needs.</summary>
    private const int SpareBytes = 64 * 1024;

    /// <summary>
    /// What is kept aside at most: a crafted save of one long list of roles, kept whole and indexed, took twenty times its
    /// length. A card reads only a few short values and counts a list or two, which a save of the game's fills a fraction of.
    /// Past this, a value kept whole keeps no more of its elements, and its card counts those it has.
    /// </summary>
    internal const int MostKeptBytes = 16 * 1024;

    /// <summary>
    /// A longer text or number is kept as null: none that a card reads is so long (a home's name has 16 characters at most,
    /// a whole number 20 digits), so a card reads it as it reads a value of the wrong kind.
    /// </summary>
    internal const int MostKeptValueBytes = 1024;

    private static readonly JsonReaderOptions Reading = new() { MaxDepth = Wire.MostDepth };
    // The game stamps its saves with the device id, which is the key to the account.
    private static readonly byte[] BlankedPart = "commonData"u8.ToArray();
    private static readonly byte[] BlankedKey = "lastRefreshDeviceID"u8.ToArray();
    private static readonly byte[] GamePart = "gameData"u8.ToArray();

    private readonly List<Frame> _frames = [];
    private readonly KeySets _keys = new();
    private readonly PooledBytes _text = new(1024);
    private readonly Utf8JsonWriter _output;
    private readonly Utf8JsonWriter _kept;
    private readonly PooledBytes _keptBytes = new(1024);
    private readonly SavePaths _wanted;

    /// <summary>From the frame at this depth on, all is kept aside: a wanted value's own.</summary>
    private int _keptWholeFrom = int.MaxValue;

    /// <summary>From the frame at this depth on, nothing is stored: the device id's value.</summary>
    private int _blankedFrom = int.MaxValue;

    /// <summary>From the frame at this depth on, nothing more is kept aside: an element past <see cref="MostKeptBytes"/>.</summary>
    private int _unkeptFrom = int.MaxValue;

    /// <summary>The next value is an object's member that is not kept, since its key was not.</summary>
    private bool _isUnkeptNext;

    private bool _isBlankingNext;
    private (int Key, SavePaths? Inner)? _wantedNext;
    private bool _hasBlankedPart;
    private bool _hasGamePart;

    private SaveCopy(PooledBytes output, SavePaths wanted)
    {
        (_output, _kept, _wanted) = (new Utf8JsonWriter(output, Wire.Writer), new Utf8JsonWriter(_keptBytes, Wire.Writer), wanted);
    }

    /// <summary>The save as it is stored, in pooled bytes for the caller to dispose; null unless it is a save tree.</summary>
    /// <param name="kept">The values at <paramref name="wanted"/>, in a document of the save's shape.</param>
    public static PooledBytes? Of(ReadOnlySpan<byte> upload, SavePaths wanted, out JsonDocument? kept)
    {
        kept = null;
        if (!System.Text.Unicode.Utf8.IsValid(upload))
            return null;
        var output = new PooledBytes(upload.Length + SpareBytes);
        var copy = new SaveCopy(output, wanted);
        try
        {
            var reader = new Utf8JsonReader(upload, Reading);
            if (copy.CopyAll(ref reader))
            {
                kept = JsonDocument.Parse(copy._keptBytes.WrittenMemory.ToArray());
                return output;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // Not JSON, or a text with half a surrogate pair.
        }
        finally
        {
            copy.Dispose();
        }

        output.Dispose();
        return null;
    }

    private void Dispose()
    {
        _output.Dispose();
        _kept.Dispose();
        _keptBytes.Dispose();
        _text.Dispose();
        _keys.Dispose();
    }

    private bool CopyAll(ref Utf8JsonReader reader)
    {
        if (!TokenWalk.Object(ref reader, this))
            return false;
        _output.Flush();
        _kept.Flush();
        return _hasBlankedPart && _hasGamePart;
    }

    public int Depth => _frames.Count;

    private bool IsKeptWhole => _frames.Count >= _keptWholeFrom && _frames.Count < _unkeptFrom;

    private bool IsKeptFull => _kept.BytesCommitted + _kept.BytesPending >= MostKeptBytes;

    /// <summary>
    /// Whether the next value within a value kept whole is left out: an object's member was decided at its key, which is
    /// written first; an array's element, here.
    /// </summary>
    private bool IsLeftOut()
    {
        bool isLeftOut = _frames[^1].IsObject ? _isUnkeptNext : IsKeptFull;
        _isUnkeptNext = false;
        return isLeftOut;
    }

    void ITokenSteps.Open(bool isObject)
    {
        bool isKept = _frames.Count == 0 || IsKeptWhole;
        if (isKept && _frames.Count > 0 && IsLeftOut())
        {
            isKept = false;
            _unkeptFrom = _frames.Count + 1;
        }

        SavePaths? wanted = _frames.Count == 0 ? _wanted : null;
        if (_wantedNext is ({ } key, var inner) && (inner == null || isObject))
        {
            _kept.WritePropertyName(_keys.Bytes(key));
            isKept = true;
            wanted = inner;
            if (inner == null)
                _keptWholeFrom = _frames.Count + 1;
        }

        if (_frames.Count == 1 && isObject)
        {
            ReadOnlySpan<byte> part = _keys.Bytes(_keys.Last);
            _hasBlankedPart |= part.SequenceEqual(BlankedPart);
            _hasGamePart |= part.SequenceEqual(GamePart);
        }

        bool isBlanking = _frames.Count == 1 && isObject && _keys.Bytes(_keys.Last).SequenceEqual(BlankedPart);
        if (_isBlankingNext)
            _blankedFrom = _frames.Count + 1;
        _isBlankingNext = false;
        _wantedNext = null;

        if (IsStoredAt(_frames.Count + 1))
            TokenCopy.WriteStart(_output, isObject);
        if (isKept)
            TokenCopy.WriteStart(_kept, isObject);
        _frames.Add(new Frame(isObject, isKept, isKept ? wanted : null, isBlanking, _keys.Open()));
    }

    private bool IsStoredAt(int depth) => depth < _blankedFrom;

    void ITokenSteps.Close(bool isObject)
    {
        Frame frame = _frames[^1];
        if (IsStoredAt(_frames.Count))
            TokenCopy.WriteEnd(_output, isObject);
        if (frame.IsKept)
            TokenCopy.WriteEnd(_kept, isObject);
        if (_keptWholeFrom == _frames.Count)
            _keptWholeFrom = int.MaxValue;
        if (_blankedFrom == _frames.Count)
            _blankedFrom = int.MaxValue;
        if (_unkeptFrom == _frames.Count)
            _unkeptFrom = int.MaxValue;
        _keys.Close(frame.Keys, _frames.Count);
        _frames.RemoveAt(_frames.Count - 1);
    }

    bool ITokenSteps.Key(ref Utf8JsonReader reader)
    {
        Frame frame = _frames[^1];
        int key = _keys.Add(ref reader, frame.Keys, _frames.Count);
        if (key < 0)
            return false; // Said twice in one object.
        ReadOnlySpan<byte> name = _keys.Bytes(key);
        if (IsStoredAt(_frames.Count))
        {
            _output.WritePropertyName(name);
            if (frame.IsBlanking && name.SequenceEqual(BlankedKey))
            {
                _output.WriteStringValue(""u8);
                _isBlankingNext = true;
            }
        }

        if (IsKeptWhole)
        {
            if (IsKeptFull)
                _isUnkeptNext = true;
            else
                _kept.WritePropertyName(name);
        }
        else if (frame.Wanted != null && frame.Wanted.Wants(name, out SavePaths? inner))
            _wantedNext = (key, inner);
        return true;
    }

    void ITokenSteps.Value(ref Utf8JsonReader reader)
    {
        bool isStored = IsStoredAt(_frames.Count) && !_isBlankingNext;
        bool isKept = IsKeptWhole && !IsLeftOut();
        if (_wantedNext is (int key, null))
        {
            _kept.WritePropertyName(_keys.Bytes(key));
            isKept = true;
        }

        _isBlankingNext = false;
        _wantedNext = null;
        if (isStored)
            TokenCopy.WritePrimitive(ref reader, _output, _text);
        if (!isKept)
            return;
        if (reader.ValueSpan.Length > MostKeptValueBytes)
            _kept.WriteNullValue();
        else
            TokenCopy.WritePrimitive(ref reader, _kept, _text);
    }

    /// <param name="IsBlanking">The root's part whose device id is blanked.</param>
    /// <param name="Keys">Where its keys begin among those of the objects open.</param>
    private readonly record struct Frame(bool IsObject, bool IsKept, SavePaths? Wanted, bool IsBlanking, int Keys);
}
