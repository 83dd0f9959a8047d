/// <summary>The bar that fills while an item is being gathered.</summary>
public sealed class OwnGatheringHint : MapHint
{
    public Node _effect = null!;

    private Image _progressBarImage = null!;

    private string TweenID => $"{Defs.CustomTweenType.OwnGatheringProgressHint}{_instanceID}";

    public void Fill(Action? overCallback)
    {
        _progressBarImage.Fill = 0;
        Tweens.Progress(share => _progressBarImage.Fill = share, (float)_cell._data.GatheringCD)
            .WithEase(Ease.Linear).OnComplete(overCallback).WithId(TweenID).WithTarget(this);
    }

    public override void Destroy() => Tweens.Kill(TweenID);

    [Template(Folder + nameof(OwnGatheringHint))]
    private static Node Create() => new OwnGatheringHint().Layout();

    private RectNode Layout()
    {
        RectNode bar = Theme.Bar(nameof(OwnGatheringHint), Tone.Green, 104, 20, out _progressBarImage).With(this);
        _effect = Effects.Attach(Effects.SparkleLoop, bar).Node;
        return bar;
    }
}
