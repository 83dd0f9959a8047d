/// <summary>One area of the elves house. None is made while the house is closed.</summary>
public sealed partial class ElvesBuilding : Component
{
    public Node _checkObj = null!;
    public List<Node> _decorationMounts = [];
    public Component? _unlockInfoPanel;
}
