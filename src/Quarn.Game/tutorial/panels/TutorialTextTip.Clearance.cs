// Over an open dialog the guide's words keep clear of its title and close button: the one says what the dialog is, the
// other is the way out of it. The row's placement is kept where it leaves them in sight.
public sealed partial class TutorialTextTip
{
    // The rows that stand the words at an edge of the screen keep at least this far from it.
    private const float EdgeGap = 28;
    private const float PartGap = 6;

    private static readonly string[] DialogParts = ["Title", "CloseButton"];

    private readonly List<RectNode> _dialogParts = [];
    private TableTutorialData? _row;
    private Dialog? _watchedDialog;

    // What the words were last placed by: while none of it moves, they stay where they were put.
    private readonly Rect?[] _partsSeen = new Rect?[DialogParts.Length];
    private Rect? _pressedSeen;
    private Rect? _wordsPlaced;
    private TableTutorialData? _rowPlaced;

    protected override void OnLateFrame()
    {
        if (_row == null)
            return;
        Dialog? top = ViewManager.Instance._dialogList is [.., var last] ? last : null;
        if (top != _watchedDialog)
        {
            _watchedDialog = top;
            FindDialogParts(top);
            RectNode.PlaceText(_row);
            _wordsPlaced = null;
        }

        if (_dialogParts.Count == 0 || IsPlacedFor(_row))
            return;
        KeepClearOfDialog(_row);
        RememberPlacement(_row);
    }

    private bool IsPlacedFor(TableTutorialData row)
    {
        if (_rowPlaced != row || _wordsPlaced != RectNode.ScreenRect() || _pressedSeen != Pressed)
            return false;
        for (int i = 0; i < _dialogParts.Count; i++)
        {
            if (_partsSeen[i] != Shown(_dialogParts[i]))
                return false;
        }

        return true;
    }

    private void RememberPlacement(TableTutorialData row)
    {
        for (int i = 0; i < _dialogParts.Count; i++)
            _partsSeen[i] = Shown(_dialogParts[i]);
        (_rowPlaced, _wordsPlaced, _pressedSeen) = (row, RectNode.ScreenRect(), Pressed);
    }

    private Rect? Pressed => Node.GetInAncestors<TutorialSpotlight>()?.PointedAt;

    private static Rect? Shown(RectNode part) => part.IsAlive() && part.ActiveInTree ? part.ScreenRect() : null;

    private void FindDialogParts(Dialog? dialog)
    {
        _dialogParts.Clear();
        foreach (string name in DialogParts)
        {
            if (dialog?.Node.FindDescendant(name) is RectNode part)
                _dialogParts.Add(part);
        }
    }

    private void KeepClearOfDialog(TableTutorialData row)
    {
        RectNode.PlaceText(row);
        Rect placed = RectNode.ScreenRect();
        if (IsClear(placed) || BlockingPart(placed) is not { } part)
            return;

        // First along the screen, just past the part; then at the screen's other edge.
        float slide = placed.Center.Y >= part.Center.Y ? part.Top + PartGap - placed.Bottom : part.Bottom - PartGap - placed.Top;
        if (IsClear(placed.Offset(new Vector2(0, slide))))
        {
            RectNode.AnchoredPosition += new Vector2(0, slide * RectNode.Size.Y * Node.LocalScale.Y / placed.Height);
            return;
        }

        (Vector2 anchor, Vector2 pivot) = (TutorialLayout.Pair(row.TextBgPos[0]), TutorialLayout.Pair(row.TextBgPos[1]));
        if (anchor.Y == Anchor.Center.Y)
            return;
        float gap = anchor.Y > Anchor.Center.Y ? EdgeGap : -EdgeGap;
        RectNode.Pinned(new Vector2(anchor.X, 1 - anchor.Y), new Vector2(pivot.X, 1 - pivot.Y), row.TextBgPos[2][0], gap);
        if (!IsClear(RectNode.ScreenRect()))
            RectNode.PlaceText(row);
    }

    /// <summary>
    /// Where the guide's figure stands on the screen, as far as its still picture is solid; null without one. It rises out
    /// of the words' box.
    /// </summary>
    public Rect? FigureOnScreen
    {
        get
        {
            if (_roleImage.Get<Puppet>() is not { Sprite: { } figure } puppet)
                return null;
            Rect world = figure.Ink.Transform(Matrix3x2.CreateScale(1 / puppet.PixelsPerUnit) * puppet.DrawingToWorld);
            Camera camera = Node.ViewingCamera();
            (Vector2 one, Vector2 other) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
            return Rect.FromMinMax(Vector2.Min(one, other), Vector2.Max(one, other));
        }
    }

    // The words are clear of the screen's edges only with the figure that stands on them.
    private bool IsClear(Rect words)
    {
        Rect drawn = FigureOnScreen is { } figure
            ? words.Union(figure.Offset(words.Min - RectNode.ScreenRect().Min))
            : words;
        if (drawn.Bottom < 0 || drawn.Top > Screen.Size.Y || BlockingPart(words) != null)
            return false;
        return Pressed is not { } pressed || !pressed.Overlaps(words);
    }

    private Rect? BlockingPart(Rect words)
    {
        foreach (RectNode part in _dialogParts)
        {
            if (Shown(part) is { } shown && shown.Overlaps(words))
                return shown;
        }

        return null;
    }
}
