// A key mark is the ghost of the item that opens an area, with a key over it and a ring on the ground.
public sealed partial class Cell
{
    private const float GhostSaturation = 0.7f;
    private const float GhostAlpha = 0.7f;
    private const int UnderItemsOrder = -1;
    private const int OverItemsOrder = 1;

    public Node? _keyForUnlock { get; private set; }

    public Puppet? _keyUnlockBottomEffect { get; private set; }

    public Puppet? _keyUnlockTopEffect { get; private set; }

    public void SetKeyUnlockMode()
    {
        // The picture's node stays on, since it carries the collider.
        _rootSpriteRenderer?.Enabled = false;
        _rootFigure?.Enabled = false;
        AddGreyPicture();
        _rootGreySpriteRenderer!.Effect = new ColorEffect { Saturation = GhostSaturation };
        _rootGreySpriteRenderer.Alpha = GhostAlpha;
        _rootGreySpriteRenderer.Node.Active = true;

        _keyForUnlock = new Node("Key", _rootTransform) { LocalPosition = new Vector2(0, MapLook.GridHeight / 2) };
        _keyUnlockTopEffect = _keyForUnlock.Add(MapPuppet("items/key-mark")).Play("idle", loop: true);
        _keyUnlockTopEffect.SortingLayer = MapLook.AirLayer;
        _keyUnlockBottomEffect = AddHidden("Ring", MapPuppet("effects/key-ring"));
        _keyUnlockBottomEffect.Node.LocalScale = new Vector2(Math.Max(_data.WidthGridNum, _data.HeightGridNum));
    }

    /// <summary>Plays "bottomAppear", "bottomLoop" or "bottomExplode" on the ring. Any other name hides it.</summary>
    public void PlayKeyUnlockBottomEffectAni(string name)
    {
        if (_keyUnlockBottomEffect.OrNull() is not { } ring)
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
                ring.Node.SetParent(Node.Parent, keepWorld: true);
                ring.SortingOrder = OverItemsOrder;
                ring.Play(name).Completed.Add(_ => ring.Node.DestroyLater());
                _keyUnlockBottomEffect = null;
                break;
        }
    }

    /// <summary>Plays "topAppear", "topLoop" or "idle" on the key. Any other name removes it.</summary>
    public void PlayKeyUnlockTopEffectAni(string name)
    {
        if (_keyUnlockTopEffect.OrNull() is not { } key)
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
                _keyUnlockTopEffect = null;
                break;
        }
    }
}
