/// <summary>
/// The key over a key mark and the ring on the ground under it, and the clips that a drag over the mark plays on them. Only
/// key marks have them; the mark answers for them under its own names.
/// </summary>
public sealed class KeyMarkEffects(Cell mark, Node key, Puppet top, Puppet bottom)
{
    private const int UnderItemsOrder = -1;
    private const int OverItemsOrder = 1;

    public Node Key { get; } = key;

    public Puppet? Top { get; private set; } = top;

    public Puppet? Bottom { get; private set; } = bottom;

    /// <summary>Plays "bottomAppear", "bottomLoop" or "bottomExplode" on the ring. Any other name hides it.</summary>
    public void PlayBottom(string name)
    {
        if (Bottom.OrNull() is not { } ring)
            return;
        ring.Node.Active = ring.HasClip(name);
        ring.SortingOrder = UnderItemsOrder;
        switch (name)
        {
            case "bottomAppear":
                ring.Play(name).Queue("bottomLoop", loop: true);
                break;
            case "bottomLoop":
                ring.Play(name, loop: true);
                break;
            case "bottomExplode":
                // The burst outlives the mark.
                ring.Node.SetParent(mark.Node.Parent, keepWorld: true);
                ring.SortingOrder = OverItemsOrder;
                ring.Play(name).Completed.Add(_ => ring.Node.DestroyLater());
                Bottom = null;
                break;
        }
    }

    /// <summary>Plays "topAppear", "topLoop" or "idle" on the key. Any other name removes it.</summary>
    public void PlayTop(string name)
    {
        if (Top.OrNull() is not { } key)
            return;
        switch (name)
        {
            case "topAppear":
                key.Play(name).Queue("topLoop", loop: true);
                break;
            case "topLoop" or "idle":
                key.Play(name, loop: true);
                break;
            default:
                key.Node.DestroyLater();
                Top = null;
                break;
        }
    }
}
