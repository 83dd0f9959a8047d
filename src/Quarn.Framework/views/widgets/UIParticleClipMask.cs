/// <summary>Confines the particles on and under its node to the mask of the list that they scroll in.</summary>
public sealed class UIParticleClipMask : Component
{
    public void SetClip()
    {
        Rect? area = Node.GetInAncestors<Mask>()?.RectNode.WorldRect;
        foreach (Particles particles in Node.GetAllInDescendants<Particles>(includeInactive: true))
            particles.ClipArea = area;
    }

    // Not when created: a row is often built first and put into its list afterwards.
    protected override void OnFirstFrame()
    {
        Node.GetInAncestors<ScrollView>()?.Scrolled.Add(OnScrolled);
        SetClip();
    }

    protected override void OnScreenResized() => SetClip();

    protected override void OnDestroyed() => Node.GetInAncestors<ScrollView>()?.Scrolled.Remove(OnScrolled);

    private void OnScrolled(Vector2 position) => SetClip();
}
