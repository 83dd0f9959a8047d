/// <summary>A bubble that shows, in turn, what an item gives when it is broken. A tap on it breaks the item once.</summary>
public sealed class OwnBreakHint : MapHint
{
    private const float _appearDelay = 0.3f;
    private const float _disappearDelay = 0.3f;
    private const float BobHeight = 2;
    private const float IconSide = 36;
    private const float IconRise = 5;

    // Both icons bob together.
    private RectNode _icons = null!;

    private Image _iconImage = null!;

    // The icon shown before: it shrinks away under the next one as that grows, so the bubble is never seen empty.
    private Image _leavingImage = null!;
    private Sprite[] _outputs = [];
    private int _curBreakCellIndex;

    // Made once: the item asks for its turns again whenever it comes back to rest.
    private string _tweenId = "";

    // Made once and restarted whenever the turns start over, as they do when the map opens, rather than made anew.
    private Sequence? _turns;

    public override void Init(JObject jsonArgs, Cell? cell)
    {
        base.Init(jsonArgs, cell);
        _tweenId = $"{Defs.CustomTweenType.OwnCellBreakHintIconChange}{_instanceID}";
        _outputs = [.. _cell._data.BreakOutput.Select(static row => CellOverlays.IconOfOutput(row[0])).OfType<Sprite>()];
        float rest = _icons.AnchoredPosition.Y;
        _icons.Bob(rest + BobHeight, rest - BobHeight, CellOverlays.RandomSeconds(1.5f, 2.5f));
    }

    public override void RefreshViews()
    {
        Node.Position = _cell.HintPoint;
        ShowCellIconOnTurns();
    }

    public override void Destroy() => Tweens.Kill(_tweenId);

    /// <summary>Starts the turns again from the first icon, with its whole stay ahead.</summary>
    public void TurnAfresh() => TurnFromFirstIcon();

    public void OnClikced()
    {
        if (!_cell.IsAlive())
            return;
        CellHelper cells = CellHelper.Instance;
        cells.OnCellUnselected(null, onChangeSelected: true);
        cells._cellSelected = _cell;
        _cell.OnSelected(null);
        _cell.OnOwnBreak(null);
    }

    // The item comes back to rest whenever a selection or a neighbour's drag ends, and asks again: turns under way go on,
    // as starting them over would shrink the icon each time. Each loop begins with an icon in sight.
    private void ShowCellIconOnTurns()
    {
        if (!Tweens.IsPlaying(_tweenId))
            TurnFromFirstIcon();
    }

    private void TurnFromFirstIcon()
    {
        _curBreakCellIndex = 0;
        _iconImage.Sprite = _outputs.FirstOrDefault() ?? Art.Get(CellOverlays.UnknownIcon);
        ShowIconAlone();
        if (_outputs.Length <= 1)
            return;
        if (_turns != null)
        {
            _turns.Restart();
            _turns.WithId(_tweenId);
            return;
        }

        // One loop for good, so that a map full of hints allocates nothing. The next icon grows over the one before while
        // that one shrinks away, as each icon in turn would grow in and shrink out. Each turn of the loop rewinds the two
        // to where they began, the icon at nothing and the one before whole, and its first step puts them right again.
        _turns = Tweens.Sequence()
            .Call(ShowIconAlone)
            .Wait(CellOverlays.RandomSeconds(2.5f, 3.5f))
            .Call(TurnToNextIcon)
            .Append(_iconImage.Node.TweenScale(1, _appearDelay).WithEase(Ease.OutElastic))
            .Join(_leavingImage.Node.TweenScale(0, _disappearDelay))
            .WithLoops(Tween.Forever).WithId(_tweenId);
    }

    private void ShowIconAlone()
    {
        _iconImage.Node.LocalScale = Vector2.One;
        _leavingImage.Sprite = null;
    }

    private void TurnToNextIcon()
    {
        _leavingImage.Sprite = _iconImage.Sprite;
        _leavingImage.Node.LocalScale = _iconImage.Node.LocalScale;
        _iconImage.Sprite = _outputs[_curBreakCellIndex = (_curBreakCellIndex + 1) % _outputs.Length];
        _iconImage.Node.LocalScale = Vector2.Zero;
    }

    [Template(Folder + nameof(OwnBreakHint))]
    private static Node Create() => new OwnBreakHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnBreakHint),
        Ui.Picture("Bubble", "ui/hint-bubble").Pinned(Anchor.Center, Anchor.Bottom).Pressable(OnClikced).Holding(
            Ui.Box("Icons",
                    Ui.CloseUp("LeavingIcon", null, IconSide).Bind(out _leavingImage),
                    Ui.CloseUp("Icon", null, IconSide).Bind(out _iconImage))
                .Sized(IconSide).At(0, IconRise).Bind(out _icons))).With(this);
}
