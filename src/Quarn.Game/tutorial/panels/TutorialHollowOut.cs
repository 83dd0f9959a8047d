/// <summary>Invisible, it catches every touch outside one rectangle; without that rectangle, all of them.</summary>
public sealed class TutorialHollowOut : Graphic
{
    public RectNode? _hollowRect { get; set; }

    public override void Draw(Painter painter) { }

    protected override void OnCreated()
    {
        TakesTouches = true;
        HitFilter = point => _hollowRect?.ScreenRect().Contains(point) != true;
    }
}
