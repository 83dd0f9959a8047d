/// <summary>Draws its node at a fixed place in the UI's order, unless the node has a canvas already.</summary>
public sealed class SortUIOrder : Component
{
    public Defs.UISortOrder _uiSortOrder;

    /// <summary>Whether what the canvas draws takes touches.</summary>
    public bool _addGraphicRaycaster = true;

    protected override void OnFirstFrame()
    {
        Canvas canvas = Node.Get<Canvas>()
            ?? Node.Add(new Canvas { OverridesSorting = true, SortingOrder = (int)_uiSortOrder, TakesTouches = false });
        canvas.TakesTouches |= _addGraphicRaycaster;
    }
}
