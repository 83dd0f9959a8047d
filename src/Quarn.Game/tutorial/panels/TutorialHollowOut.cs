/// <summary>Invisible, it catches every touch outside one rectangle; without that rectangle, all of them.</summary>
public sealed class TutorialHollowOut : Graphic
{
    public RectNode? _hollowRect { get; set; }

    /// <summary>A second way through, in screen space, that only counts beside <see cref="_hollowRect"/>.</summary>
    public Rect? AlsoOpen { get; set; }

    public override void Draw(Painter painter) { }

    protected override void OnCreated()
    {
        TakesTouches = true;
        HitFilter = point => _hollowRect is not { } hollow
            || !(hollow.ScreenRect().Contains(point) || AlsoOpen?.Contains(point) == true);
    }
}
