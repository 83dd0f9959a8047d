public sealed partial class Cell
{
    /// <summary>Saves an item that has no room in a new bubble over its anchor. The caller then destroys the item.</summary>
    public void PutIntoBubble()
    {
        BubbleHelper bubbles = BubbleHelper.Instance;
        Defs.BubbleType type = IsRole ? Defs.BubbleType.Role : Defs.BubbleType.White;
        Bubble bubble = bubbles.CreateBubble(type, _curPosIndex, isPreset: false, BubbleContents.Of(this));
        bubbles.RefreshCurBubblesDatasToSaves("+", [bubble]);
    }
}
