using QuarnFramework;

namespace Quarn.Harness;

public sealed partial class Player
{
    public IReadOnlyList<Bubble> Bubbles => BubbleHelper.Instance._bubbles;

    /// <summary>Makes and saves a bubble of new items, as a reward would.</summary>
    public Bubble PutBubble(Defs.BubbleType kind, (int Column, int Row) grid, params int[] items) =>
        PutBubble(kind, grid, BubbleContents.OfNewItems(items));

    /// <summary>Makes the offer of an item's clone condition for a merge count, without opening its dialog.</summary>
    public Bubble PutCloneOffer((int Column, int Row) grid, int item, int mergeCount) =>
        PutBubble(Defs.BubbleType.Clone, grid, BubbleContents.OfCloneOffer(item, mergeCount));

    public Bubble PutBubble(Defs.BubbleType kind, (int Column, int Row) grid, JObject contents)
    {
        Bubble bubble = BubbleHelper.Instance.CreateBubble(kind, new GridPos(grid.Column, grid.Row), isPreset: true, contents);
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [bubble]);
        WaitFrames();
        return bubble;
    }
}

public sealed partial class Target
{
    /// <summary>The middle of a bubble, wherever it has bobbed or drifted to.</summary>
    public static Target Of(Bubble bubble) => InWorld($"the bubble at {bubble._curPosIndex}", bubble.GetCenterPosition);
}
