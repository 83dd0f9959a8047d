// A key mark is the ghost of the item that opens an area, with a key over it and a ring on the ground, which are a class of
// their own.
public sealed partial class Cell
{
    private const float GhostSaturation = 0.7f;
    private const float GhostAlpha = 0.7f;

    // Only key marks have one, so other items keep a single empty reference.
    private KeyMarkEffects? _keyMark;

    public Node? _keyForUnlock => _keyMark?.Key;

    public Puppet? _keyUnlockBottomEffect => _keyMark?.Bottom;

    public Puppet? _keyUnlockTopEffect => _keyMark?.Top;

    public void SetKeyUnlockMode()
    {
        // The picture's node stays on, since it carries the collider.
        _rootSpriteRenderer?.Enabled = false;
        _rootFigure?.Enabled = false;
        AddGreyPicture();
        _rootGreySpriteRenderer!.Effect = new ColorEffect { Saturation = GhostSaturation };
        _rootGreySpriteRenderer.Alpha = GhostAlpha;
        _rootGreySpriteRenderer.Node.Active = true;
        _keyMark = new KeyMarkEffects(this);
    }

    /// <summary>Plays "bottomAppear", "bottomLoop" or "bottomExplode" on the ring. Any other name hides it.</summary>
    public void PlayKeyUnlockBottomEffectAni(string name) => _keyMark?.PlayBottom(name);

    /// <summary>Plays "topAppear", "topLoop" or "idle" on the key. Any other name removes it.</summary>
    public void PlayKeyUnlockTopEffectAni(string name) => _keyMark?.PlayTop(name);
}
