/// <summary>The ring on the ground under the selected bubble.</summary>
public sealed class BubbleSelectedBase : Component
{
    private Node _image = null!;

    public bool IsShown => _image.Active;

    public void SetVisible(bool visible, Bubble? bubbleSelected = null)
    {
        // Only the child image is switched, so the ring keeps its last position while hidden, and
        // also when shown without a bubble.
        _image.Active = visible;
        if (visible && bubbleSelected != null)
            ToPosition(bubbleSelected.Node.Position);
    }

    public void ToPosition(Vector2 pos) => Node.Position = pos;

    public void Init()
    {
        // Creates the image that SetVisible and IsShown use, so Init must run before them.
        _image = new Node("Image", Node) { Active = false };
        _image.Add(MapLook.Sprite("bubbles/selected", MapLook.FrameLayer));
    }
}
