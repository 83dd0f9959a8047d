namespace Quarn.Engine;

public partial class Node
{
    /// <summary>The node at a path of child names such as "Body/Title", active or not.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (Range step in path.AsSpan().Split('/'))
            node = node?.ChildNamed(path.AsSpan(step));
        return node;
    }

    public Node Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"\"{Path}\" has no child \"{path}\".");

    /// <summary>The first node of that name at any depth under this one, active or not.</summary>
    public Node? FindDescendant(string name) => Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and those under it, depth first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out Node? node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node._children[i].Active)
                    pending.Push(node._children[i]);
            }
        }
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (Node child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }
}
