/// <summary>
/// The key over a key mark and the ring on the ground under it, and the clips that a drag over the mark plays on them. Only
/// key marks have them; the mark answers for them under its own names.
/// </summary>
public sealed class KeyMarkEffects
{
    private const int UnderItemsOrder = -1;
    private const int OverItemsOrder = 1;

    private readonly Cell _mark;

    /// <summary>Builds the key and the ring under the mark's root, the key first.</summary>
    public KeyMarkEffects(Cell mark)
    {
        _mark = mark;
        Key = new Node("Key", mark._rootTransform) { LocalPosition = new Vector2(0, MapLook.GridHeight / 2) };
        Puppet top = Key.Add(Cell.MapPuppet("items/key-mark")).Play("idle", loop: true);
        top.SortingLayer = MapLook.AirLayer;

        // The key stands over the mark's far corner and rises well above its ghost: a tap on it is a tap on the mark.
        Key.Add(new PuppetCollider(top) { Priority = mark._rootCollider.Priority });

        Puppet bottom = mark.AddHidden("Ring", Cell.MapPuppet("effects/key-ring"));
        bottom.Node.LocalScale = new Vector2(Math.Max(mark._data.WidthGridNum, mark._data.HeightGridNum));
        (Top, Bottom) = (top, bottom);
    }

    public Node Key { get; }

    public Puppet? Top { get; private set; }

    public Puppet? Bottom { get; private set; }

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
                ring.Node.SetParent(_mark.Node.Parent, keepWorld: true);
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
