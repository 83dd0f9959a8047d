/// <summary>Carries its node to the right across its parent, and round again. It is no tween, so a change of scene spares it.</summary>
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
