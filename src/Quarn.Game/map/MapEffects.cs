/// <summary>The effects that table rows name. Each removes itself when it is over.</summary>
internal static class MapEffects
{
    private const string Folder = "Prefabs/Effects/";

    // From the ground up to the middle of a one-grid item.
    private const float ItemMiddle = 0.45f;

    [Template(Folder + "Merge")]
    private static Node Merge() => Create(Effects.MergeBurst, ItemMiddle);

    [Template(Folder + "Appear")]
    private static Node Appear() => Create(Effects.Leaves, ItemMiddle);

    [Template(Folder + "Vanish")]
    [Template(Folder + "CellDisappearEffect1X1")]
    private static Node Vanish() => Create(Effects.DustPuff, height: 0);

    private static Node Create(ParticleStyle[] styles, float height)
    {
        var root = new Node("MapEffect");
        Particles particles = Effects.Attach(styles, root, new Vector2(0, height));
        particles.SortingOrder = MapLook.EffectOrder;
        particles.Stopped.Bind(root.DestroyLater);
        return root;
    }
}
