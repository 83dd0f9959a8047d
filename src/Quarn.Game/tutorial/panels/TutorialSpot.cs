/// <summary>Where a step points, in screen space.</summary>
/// <param name="Hole">What is left undarkened.</param>
/// <param name="Hollow">Where touches pass, if anywhere.</param>
/// <param name="Start">Where a shown drag begins.</param>
/// <param name="End">Where it ends.</param>
public readonly record struct TutorialSpot(Rect Hole, Rect? Hollow, Vector2 Start, Vector2 End)
{
    /// <summary>The picture of the item to be pressed, where touches pass too: a player takes a plant by its leaves.</summary>
    public Rect? Picture { get; init; }

    public TutorialSpot(Rect hole, Rect? hollow = null) : this(hole, hollow, hole.Center, hole.Center)
    {
    }
}
