namespace Quarn.Engine;

public partial class Node
{
    /// <summary>Copies this subtree as it stands. References inside it point into the copy.</summary>
    public Node Clone(Node? parent = null) => Stage.Build(() =>
    {
        Node copy = Cloner.Copy(this);
        copy.AdoptCopiedChildren();
        copy.KeptAcrossScenes = false;
        copy.Join(parent);
        return copy;
    });

    private void AdoptCopiedChildren()
    {
        foreach (Component component in _components)
            Stage.Create(component);
        foreach (Node child in _children)
        {
            child.Parent = this;
            child.AdoptCopiedChildren();
        }
    }
}
