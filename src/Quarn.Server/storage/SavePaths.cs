using System.Text;

namespace Quarn.Server;

/// <summary>
/// The few values of a save that the server reads, as paths of keys from its root: a save is copied once token by token, and
/// only these are kept beside it in a small document of the same shape.
/// </summary>
internal sealed class SavePaths
{
    private readonly List<(byte[] Key, SavePaths? Inner)> _children = [];

    /// <param name="paths">Keys joined by dots; the value at the last is kept whole.</param>
    public SavePaths(params IEnumerable<string> paths)
    {
        foreach (string path in paths)
            Add(path.Split('.'));
    }

    private SavePaths()
    {
    }

    /// <summary>Whether the key is wanted here, and what is wanted inside its value; null for all of it.</summary>
    public bool Wants(ReadOnlySpan<byte> key, out SavePaths? inner)
    {
        foreach ((byte[] wanted, SavePaths? within) in _children)
        {
            if (key.SequenceEqual(wanted))
            {
                inner = within;
                return true;
            }
        }

        inner = null;
        return false;
    }

    private void Add(ReadOnlySpan<string> keys)
    {
        byte[] key = Encoding.UTF8.GetBytes(keys[0]);
        int at = _children.FindIndex(child => child.Key.AsSpan().SequenceEqual(key));
        if (keys.Length == 1)
        {
            if (at >= 0)
                _children[at] = (key, null);
            else
                _children.Add((key, null));
            return;
        }

        if (at < 0)
        {
            _children.Add((key, new SavePaths()));
            at = _children.Count - 1;
        }

        _children[at].Inner?.Add(keys[1..]);
    }
}
