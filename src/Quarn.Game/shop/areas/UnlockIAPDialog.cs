/// <summary>The livelier layout of an area's offer, with the area pulsing in rays of light. It also grants a paid area.</summary>
public sealed class UnlockIAPDialog : AreaOfferDialog
{
    /// <summary>
    /// The ProductIndex whose scene InitView turns round, left to right.
    /// </summary>
    private const int MirroredProduct = 2;
    private const float PulseScale = 0.9f;
    private const float PulseSeconds = 1;

    private Node _viewLogo = null!;
    private Node _speech = null!;
    private Node _showpiece = null!;
    private Node _effect = null!;

    /// <summary>Opens a paid area with its awards, and books the purchase.</summary>
    public static void UnlockArea(int lockerID, int productIndex, string orderID, bool isRepair)
    {
        // Needs no dialog: OnPaid calls it for a purchase made on screen, and ShopHooks for an
        // order that nobody waits for, with isRepair telling the two apart.
        MapHelper.Instance.UnlockLockerID(lockerID);
        Checkout.Thank();
        IAPShopHelper.Instance.SavePurchaseData(isIAPShop: false, productIndex, saveToLocal: false);
        IAPShopHelper.Instance.ReportPayment(Defs.IAPDataSourcesUiType.UnlockArea, lockerID, productIndex, orderID, isRepair);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF, $"PayMap_{productIndex}");
    }

    public override void InitView()
    {
        base.InitView();
        _effect = Effects.Attach(Effects.SparkleLoop, _showpiece).Node;
        // One round lasts two seconds: down to 0.9 in the first and back to 1 in the second. Only
        // the area's picture is scaled, so the rays behind it keep their size.
        Tweens.Sequence()
            .Append(_viewPic.Node.TweenScale(PulseScale, PulseSeconds).WithEase(Ease.Linear))
            .Append(_viewPic.Node.TweenScale(1, PulseSeconds).WithEase(Ease.Linear))
            .WithLoops(Tween.Forever).WithTarget(_viewPic.Node);
        if (_data.ProductIndex != MirroredProduct)
            return;
        // Negating x swaps the sides and keeps the heights: the showpiece goes from -150 to 150
        // and the logo from 210 to -210.
        foreach (Node part in (ReadOnlySpan<Node>)[_viewLogo, _speech, _showpiece])
            part.LocalPosition *= new Vector2(-1, 1);
        // Layout flipped the logo for its place on the right. On the left it needs the unflipped
        // picture, or it would turn its back to the area.
        _viewLogo.LocalScale = Vector2.One;
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        // The sparkles are hidden at once rather than left to play while the dialog closes.
        _effect.Active = false;
    }

    [Template("Prefabs/Dialogs/UnlockIAPDialog")]
    private static Node Create() => new UnlockIAPDialog().Layout();

    private RectNode Layout()
    {
        RectNode dialog = Frame(
            Ui.Box("Showpiece",
                Ui.Icon("Rays", "effects/rays", 370).Tinted(Palette.Gold),
                Ui.Icon("ViewPic", null, 360).Bind(out _viewPic)).At(-150, 0).Bind(out _showpiece),
            Ui.Icon("Logo", HostPicture, 200).At(210, -84).Bind(out _viewLogo),
            Theme.TipBubble("Speech", 280, 140).PointingAt(204, 16).Holding(Description()).Bind(out _speech));
        // UnlockIAPBDialog shows the same picture unflipped on the left; here it stands on the
        // right, so it is mirrored.
        _viewLogo.LocalScale = new Vector2(-1, 1);
        return dialog;
    }
}
