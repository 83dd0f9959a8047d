using System.Text.Json;

namespace Quarn.Server;

/// <summary>The keys of the objects open in a document being read, unescaped, so that no object may say one twice.</summary>
internal sealed class KeySets : IDisposable
{
    /// <summary>Up to this many keys, an object's are told apart by a look at each; past it, by a set.</summary>
    private const int KeysLookedThrough = 16;

    private readonly PooledBytes _bytes = new(1024);
    private readonly List<Key> _keys = [];

    /// <summary>A set for each depth, kept for the next object there.</summary>
    private readonly List<HashSet<int>?> _sets = [];

    private readonly Equality _equality;

    public KeySets() => _equality = new Equality(this);

    /// <summary>The key added last.</summary>
    public int Last => _keys.Count - 1;

    public ReadOnlySpan<byte> Bytes(int key) => _bytes.Written.Slice(_keys[key].Start, _keys[key].Length);

    /// <summary>Where the keys of an object opened now begin.</summary>
    public int Open() => _keys.Count;

    /// <summary>The key that the reader is at, in the object whose keys begin at <paramref name="first"/>.</summary>
    /// <param name="depth">The object's own, from 1 at the root.</param>
    /// <returns>The key's index; -1 if the object has it already.</returns>
    public int Add(ref Utf8JsonReader reader, int first, int depth)
    {
        int start = _bytes.Length;
        int length = reader.HasValueSequence ? (int)reader.ValueSequence.Length : reader.ValueSpan.Length;
        if (reader.ValueIsEscaped)
            _bytes.Advance(reader.CopyString(_bytes.GetSpan(length)));
        else
        {
            reader.ValueSpan.CopyTo(_bytes.GetSpan(length));
            _bytes.Advance(length);
        }

        var hash = new HashCode();
        hash.AddBytes(_bytes.Written[start..]);
        _keys.Add(new Key(start, _bytes.Length - start, hash.ToHashCode()));
        int added = _keys.Count - 1;
        if (added - first < KeysLookedThrough)
        {
            for (int other = first; other < added; other++)
            {
                if (_equality.Equals(other, added))
                    return -1;
            }

            return added;
        }

        HashSet<int> set = SetAt(depth);
        if (set.Count == 0)
        {
            for (int other = first; other < added; other++)
                set.Add(other);
        }

        return set.Add(added) ? added : -1;
    }

    /// <summary>Forgets the keys of the object at <paramref name="depth"/>, which begin at <paramref name="first"/>.</summary>
    public void Close(int first, int depth)
    {
        if (first == _keys.Count)
            return;
        if (depth < _sets.Count)
            _sets[depth]?.Clear();
        _bytes.Truncate(_keys[first].Start);
        _keys.RemoveRange(first, _keys.Count - first);
    }

    public void Dispose() => _bytes.Dispose();

    private HashSet<int> SetAt(int depth)
    {
        while (_sets.Count <= depth)
            _sets.Add(null);
        return _sets[depth] ??= new HashSet<int>(_equality);
    }

    private readonly record struct Key(int Start, int Length, int Hash);

    /// <summary>Compares keys by their bytes, which the set holds by index.</summary>
    private sealed class Equality(KeySets keys) : IEqualityComparer<int>
    {
        public bool Equals(int one, int other) =>
            keys._keys[one].Hash == keys._keys[other].Hash && keys.Bytes(one).SequenceEqual(keys.Bytes(other));

        public int GetHashCode(int key) => keys._keys[key].Hash;
    }
}
