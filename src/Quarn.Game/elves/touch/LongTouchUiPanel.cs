/// <summary>The ring that fills under the finger while a long touch builds up.</summary>
public sealed class LongTouchUiPanel : ElvesHousePanel
{
    private const string FillTweenId = "LongTouchUiPanelFill";

    private const float Side = 120;

    public Image _longTouchImage = null!;

    [Template(ElvesUIHelper.Folder + nameof(LongTouchUiPanel))]
    private static Node Create()
    {
        var panel = new LongTouchUiPanel();
        return Ui.Picture(nameof(LongTouchUiPanel), "elves/touch-ring-track").Sized(Side).With(panel).Holding(
            Ui.Picture("Ring", "elves/touch-ring").Fill().Set<Image>(static ring => ring.FillMode = FillMode.Clockwise)
                .Bind(out panel._longTouchImage));
    }

    public override void Clear() => OnHideViewCallBack();

    public override void OnHideViewCallBack()
    {
        Tweens.Kill(FillTweenId);
        base.OnHideViewCallBack();
    }

    /// <summary>Fills the ring at a place in the HUD in that time, then calls back. A hide before the end calls nothing.</summary>
    public void RunClickAction(Vector2 localPosition, float seconds, Action? callback)
    {
        Node.LocalPosition = localPosition;
        Tweens.Kill(FillTweenId);
        _longTouchImage.Fill = 0;
        Tweens.Value(() => _longTouchImage.Fill, fill => _longTouchImage.Fill = fill, 1, seconds)
            .WithEase(Ease.Linear).WithId(FillTweenId).WithTarget(this).OnComplete(callback);
    }
}
