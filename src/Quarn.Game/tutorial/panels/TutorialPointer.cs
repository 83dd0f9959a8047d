/// <summary>The hand or arrow that shows where to press. It swings between two points, which may move while it does.</summary>
public sealed class TutorialPointer : Component
{
    public const float Right = 0;
    public const float Up = 90;
    public const float Left = 180;
    public const float Down = -90;

    /// <summary>From where a tapping hand comes.</summary>
    public static readonly Vector2 TapOffset = new(8, -8);

    private const string Hand = "hand";
    private const string Arrow = "arrow";
    private const float HandTilt = 28;

    // Where the hand's picture points, from its bottom left: the glove's fingertip.
    private static readonly Vector2 Fingertip = new(38f / 96, 91f / 96);

    // A hand that carries an item is drawn smaller, so that the item rather than the hand catches the eye.
    private const float CarryingHandScale = 0.75f;

    // The ring that lights the item to take is that much wider than the item, and breathes.
    private const float LitRingScale = 1.45f;
    private const float LitBreathSeconds = 0.6f;
    private const float LitDimAlpha = 0.55f;
    private static readonly Color LitTint = new(1, 0.84f, 0.3f);

    private Image _guideImage = null!;
    private Image? _carried;
    private Image? _lit;
    private Vector2 _carriedOffset;

    // The point of the picture that points, and how far from the node, in the parent's space, it is drawn.
    private Vector2 _tip = Fingertip;
    private Vector2 _tipOffset;

    private Sequence? _motion;
    private string _picture = Hand;
    private Vector2 _from;
    private Vector2 _to;
    private float _swing;

    public static RectNode Build()
    {
        var pointer = new TutorialPointer();
        RectNode node = Ui.Picture("GuideImage", "icons/hand").Pinned(Anchor.Center, Fingertip).Bind(out pointer._guideImage);
        node.LocalRotation = HandTilt;
        return node.With(pointer).Hidden();
    }

    public void SetPicture(string name)
    {
        _picture = name;
        if (name == Hand)
            return;
        _guideImage.Sprite = TutorialLayout.Picture(name);
        _guideImage.KeepAspect = true;
        _guideImage.SetNativeSize();
        _tip = Anchor.Center;
        Node.LocalRotation = 0;
        Aim();
    }

    /// <summary>Turns a hand or an arrow; of another picture, nobody knows which way it points.</summary>
    public void Face(float degrees)
    {
        Node.LocalRotation = _picture switch
        {
            Hand => degrees - Up,
            Arrow => degrees,
            _ => 0,
        };
        Aim();
    }

    /// <summary>Both points are in the parent's space.</summary>
    public void SetPath(Vector2 from, Vector2 to)
    {
        (_from, _to) = (from, to);
        Swing(_swing);
    }

    /// <summary>
    /// Takes a copy of a picture along, opaque and beneath the smaller hand, which holds it by its middle: the hand shows
    /// whole and covers only the copy's lower part, so that both read at once. A ring beneath the copy lights the picture
    /// where it stands. The area is where the picture stands when the hand is at the start of its path, in the parent's
    /// space. A null picture hides both, as while the item is lifted; the hand goes on with its motion.
    /// </summary>
    public void Carry(Sprite? picture, Rect area)
    {
        if (_carried.OrNull() == null)
        {
            if (picture == null)
                return;
            _lit = AddBeneath("Lit", new Image { Sprite = ResManager.Load<Sprite>("effects/ring"), Color = LitTint });
            _carried = AddBeneath("Carried", new Image { KeepAspect = true, FitsInk = true });
            Tweens.Sequence().Append(_lit.TweenAlpha(LitDimAlpha, LitBreathSeconds).WithEase(Ease.InOutSine))
                .WithLoops(Tween.Forever, LoopMode.BackAndForth).WithTarget(_lit.Node);
            RectNode.Size *= CarryingHandScale;
        }

        _carried!.Node.Active = _lit!.Node.Active = picture != null;
        if (picture == null)
            return;

        _carried.Sprite = picture;
        _carried.RectNode.Size = area.Size;
        _lit.RectNode.Size = new Vector2(MathF.Max(area.Width, area.Height) * LitRingScale);
        _lit.Node.LocalPosition = area.Center;
        _carriedOffset = area.Center - _from;

        // The path runs between the grids, at the items' feet; the fingertip is drawn on the middle of the copy instead,
        // so that it rests on the item to take and then on the one to drop it on, not on the ground between others.
        _tipOffset = _carriedOffset;
        Aim();
        Swing(_swing);
    }

    /// <summary>Moves the pivot so that the picture's point is drawn that far from the node, however it is turned and sized.</summary>
    private void Aim()
    {
        Matrix3x2 turn = Matrix3x2.CreateScale(Node.LocalScale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Node.LocalRotation));
        Vector2 size = RectNode.Size;
        if (size.X != 0 && size.Y != 0 && Matrix3x2.Invert(turn, out Matrix3x2 back))
            RectNode.Pivot = _tip - Vector2.TransformNormal(_tipOffset, back) / size;
        else
            RectNode.Pivot = _tip;
    }

    // Each one added goes just beneath the hand, over those added before it.
    private Image AddBeneath(string name, Image image)
    {
        RectNode node = Ui.Box(name).With(image);
        node.SetParent(Node.Parent);
        node.SiblingIndex = Node.SiblingIndex;
        return image;
    }

    /// <summary>Goes there and back for ever.</summary>
    public void Bounce(float seconds, float rest = 0.1f) => Loop(Move(0, 1, seconds).Append(Glide(1, 0, seconds)).Wait(rest));

    /// <summary>Goes there, dwells, and comes back, for ever.</summary>
    public void Tap(float seconds) => Loop(Move(0, 1, seconds).Wait(0.1f), LoopMode.BackAndForth);

    /// <summary>Shows a drag, over and over.</summary>
    public void Drag(float seconds, bool fades)
    {
        Sequence drag = Move(0, 1, seconds);
        if (fades)
        {
            // The copy fades with the hand, though it may come only after the loop is made, when the item was lifted then.
            drag.Wait(0.3f).Append(Tweens.Value(static () => 1f, Fade, 0f, 0.5f)).OnLoop(Reappear);
        }

        Loop(drag);
    }

    private void Fade(float alpha)
    {
        _guideImage.Alpha = alpha;
        _carried.OrNull()?.Alpha = alpha;
    }

    private void Reappear()
    {
        _guideImage.Color = Color.White;
        _carried.OrNull()?.Alpha = 1;
    }

    private Sequence Move(float from, float to, float seconds) => Tweens.Sequence().Append(Glide(from, to, seconds));

    private ValueTween<float> Glide(float from, float to, float seconds) =>
        Tweens.Value(() => from, Swing, to, seconds).WithEase(Ease.Linear);

    private void Loop(Sequence motion, LoopMode mode = LoopMode.Restart) =>
        _motion = motion.WithLoops(Tween.Forever, mode).WithTarget(Node);

    private void Swing(float share)
    {
        _swing = share;
        Vector2 along = Vector2.Lerp(_from, _to, share);
        Node.LocalPosition = along;
        _carried.OrNull()?.Node.LocalPosition = along + _carriedOffset;
    }
}
