/// <summary>Carries its node to the right across its parent, and round again. Unlike a tween, it outlasts scenes.</summary>
public sealed class Drifting : Component
{
    /// <summary>Design pixels a second.</summary>
    public float Speed { get; init; }

    protected override void OnFrame()
    {
        float lap = ((RectNode)Node.Parent!).Width + RectNode.Width;
        Vector2 position = Node.LocalPosition;
        Node.LocalPosition = position with { X = (position.X + Speed * Time.Delta + lap / 2) % lap - lap / 2 };
    }
}
