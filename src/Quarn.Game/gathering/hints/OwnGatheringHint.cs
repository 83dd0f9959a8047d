/// <summary>The bar that fills while an item is being gathered.</summary>
public sealed class OwnGatheringHint : MapHint
{
    private Node? _effect;

    private Image _progressBarImage = null!;

    private string TweenID => $"{Defs.CustomTweenType.OwnGatheringProgressHint}{_instanceID}";

    public void Fill(Action? overCallback)
    {
        _progressBarImage.Fill = 0;
        Tweens.Progress(share => _progressBarImage.Fill = share, (float)_cell._data.GatheringCD)
            .WithEase(Ease.Linear).OnComplete(overCallback).WithId(TweenID).WithTarget(this);
    }

    /// <summary>Places the bar over the item, with a sparkle of its own above it.</summary>
    public void Place(Vector2 barPoint, float height)
    {
        Node.Position = barPoint;
        _effect ??= Effects.Attach(Effects.SparkleLoop, Node).Node;
        _effect.Position = barPoint + new Vector2(0, height);
    }

    /// <summary>
    /// A kept bar's sparkle goes as a destroyed bar's does, playing on to the end of the frame, and the bar gets a new one
    /// when shown again: every sparkle draws from one stream of chance, and one that stopped sooner, or drew in an older
    /// one's turn, would move the others.
    /// </summary>
    public override void Destroy()
    {
        Tweens.Kill(TweenID);
        if (_effect == null)
            return;
        _effect.SetParent(Node.Parent, keepWorld: true);
        _effect.DestroyLater();
        _effect = null;
    }

    [Template(Folder + nameof(OwnGatheringHint))]
    private static Node Create() => new OwnGatheringHint().Layout();

    private RectNode Layout()
    {
        RectNode bar = Theme.Bar(nameof(OwnGatheringHint), Tone.Green, 104, 20, out _progressBarImage).With(this);
        _effect = Effects.Attach(Effects.SparkleLoop, bar).Node;
        return bar;
    }
}
