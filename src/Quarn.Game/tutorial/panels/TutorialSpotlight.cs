/// <summary>
/// A panel that darkens the screen around a target, lets touches through only there, and points at it. It measures the target
/// every frame, so neither a resize nor a moving camera or dialog takes the one pressable spot away.
/// </summary>
public abstract partial class TutorialSpotlight : TutorialPanel
{
    protected const float FadeSeconds = 0.5f;

    private const float SettleSeconds = 0.1f;
    private const string PlainHole = "Alpha";

    protected TutorialPointer _guide = null!;
    protected RectNode _hollowOutImageRect = null!;

    private CanvasGroup _bgCanvasGroup = null!;
    private TutorialHollowOutMask _mask = null!;
    private Image _centerMaskImage = null!;
    private TutorialHollowOut _hollowOutTouchRect = null!;
    private bool _isPlaced;
    private bool _carries;

    /// <summary>The size of a hole whose target has none of its own.</summary>
    protected Vector2 HoleSize { get; private set; } = new(280, 300);

    protected Vector2 MaskScale => Vector2.Abs(TutorialLayout.Pair(_curData.MaskScale));

    /// <summary>Where the step lets a press through, in screen space, while it does.</summary>
    public Rect? PointedAt { get; private set; }

    protected static RectNode? Living(Node? node) => node.OrNull() as RectNode;

    protected override void Open()
    {
        _mask.Color = _centerMaskImage.Color = MaskColor;
        LoadResourceTexture();
        if (TextKind == TutorialTextKind.Tip)
            AddTextTip();
        After(_curData.CameraDelayTime + _curData.CameraMoveTime + SettleSeconds, Darken);
    }

    protected override void OnLateFrame()
    {
        if (_isPlaced)
            SetMaskPosition();
    }

    /// <summary>The camera has arrived: the time to look the target up.</summary>
    protected abstract void FindTarget();

    /// <summary>Null if the target is gone.</summary>
    protected abstract TutorialSpot? Measure();

    /// <summary>What a shown drag takes along, drawn where the spot's picture is; null for none.</summary>
    protected virtual Sprite? CarriedPicture => null;

    protected virtual void OnDarkening() { }

    /// <summary>The darkness is complete, and the player may act.</summary>
    protected abstract void OnReady();

    /// <summary>A hole at a point, with the row's pivot and scale. A negative scale mirrors it about the pivot.</summary>
    protected Rect HoleAt(Vector2 point, Vector2 size)
    {
        Vector2 scaled = size * TutorialLayout.Pair(_curData.MaskScale);
        Vector2 corner = point - scaled * TutorialLayout.Pair(_curData.MaskPivot);
        return Rect.FromMinMax(Vector2.Min(corner, corner + scaled), Vector2.Max(corner, corner + scaled));
    }

    /// <summary>A hole that much wider and higher than an area.</summary>
    protected Rect HoleAround(Rect area, float wider, float higher) =>
        HoleAt(area.Center, area.Size + new Vector2(wider, higher));

    protected Rect Scaled(Rect area) => Rect.Around(area.Center, area.Size * MaskScale);

    protected RectNode Layout(params ReadOnlySpan<Node> buttons) => Ui.Box(GetType().Name,
        TutorialLayout.Darkness("Darkness").With(new CanvasGroup { Alpha = 0 }).Bind(out _mask).Bind(out _bgCanvasGroup)
            .Holding(Ui.Solid("CenterMask", Color.Clear).Hidden().Bind(out _centerMaskImage)),
        Ui.Box("TouchFilter").Fill().With(new TutorialHollowOut()).Bind(out _hollowOutTouchRect),
        Ui.Box("Hollow").Sized(0).Bind(out _hollowOutImageRect),
        TutorialPointer.Build().Bind(out _guide)).Holding(buttons).Fill().With(this);

    private void LoadResourceTexture()
    {
        _guide.SetPicture(_curData.GuideImagePath);
        if (_curData.MaskName == PlainHole || TutorialLayout.Picture(_curData.MaskName) is not { } shape)
            return;
        _centerMaskImage.Sprite = shape;
        _centerMaskImage.Node.Active = _mask.IsSquare = true;
        HoleSize = shape.Size;
    }

    private void Darken()
    {
        FindTarget();
        SetMaskPosition();
        if (!_isPlaced)
            return;
        _bgCanvasGroup.TweenAlpha(1, FadeSeconds).WithEase(Ease.OutBack);
        OnDarkening();
        After(FadeSeconds, () =>
        {
            _guide.Node.MoveToFront();
            SetGuideInfo();
            Helper.CloseBlockTouchImage();
            OnReady();
        });
    }

    private void SetMaskPosition()
    {
        TutorialSpot? measured = Measure();
        _isPlaced = measured != null;
        PointedAt = measured?.Hollow;
        if (measured is not { } spot)
        {
            // With nothing left to press, the player could never end the step.
            Finish();
            return;
        }

        // What must be pressed is never left in the dark.
        Rect hole = spot.Hole.Union(spot.Hollow ?? spot.Hole);
        _mask.Hole = _mask.Node.ScreenToLocal(hole);
        _centerMaskImage.RectNode.Cover(hole);
        _hollowOutImageRect.Cover(spot.Hollow ?? hole);
        _hollowOutTouchRect._hollowRect = spot.Hollow == null ? null : _hollowOutImageRect;
        _hollowOutTouchRect.AlsoOpen = spot.Picture;
        (Vector2 from, Vector2 to) = GuidePath(spot);
        _guide.SetPath(Node.ScreenToLocal(from), Node.ScreenToLocal(to));
        if (_carries)
            _guide.Carry(spot.Picture == null ? null : CarriedPicture, spot.Picture is { } picture ? ToLocal(picture) : default);
    }

    private Rect ToLocal(Rect screen)
    {
        (Vector2 one, Vector2 other) = (Node.ScreenToLocal(screen.Min), Node.ScreenToLocal(screen.Max));
        return Rect.FromMinMax(Vector2.Min(one, other), Vector2.Max(one, other));
    }
}
