/// <summary>The offer that an area's board opens: the area, and a worker who praises it.</summary>
public sealed class UnlockIAPBDialog : AreaOfferDialog
{
    [Template("Prefabs/Dialogs/UnlockIAPBDialog")]
    private static Node Create() => new UnlockIAPBDialog().Layout();

    private RectNode Layout() => Frame(
        Ui.Icon("CellImage", null, 380).At(150, 4).Bind(out _viewPic),
        Ui.Icon("Logo", HostPicture, 200).At(-210, -84),
        Theme.TipBubble("Speech", 280, 140).PointingAt(-204, 16).Holding(Description()));
}
