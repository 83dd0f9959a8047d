/// <summary>A bubble that shows, in turn, what an item gives when it is broken. A tap on it breaks the item once.</summary>
public sealed class OwnBreakHint : MapHint
{
    private const float _appearDelay = 0.3f;
    private const float _disappearDelay = 0.3f;
    private const float BobHeight = 2;

    private Image _iconImage = null!;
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
        RectNode icon = _iconImage.RectNode;
        float rest = icon.AnchoredPosition.Y;
        icon.Bob(rest + BobHeight, rest - BobHeight, CellOverlays.RandomSeconds(1.5f, 2.5f));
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
    // as starting them over would empty the bubble each time. Each loop begins with an icon in sight.
    private void ShowCellIconOnTurns()
    {
        if (!Tweens.IsPlaying(_tweenId))
            TurnFromFirstIcon();
    }

    private void TurnFromFirstIcon()
    {
        Node icon = _iconImage.Node;
        _curBreakCellIndex = 0;
        _iconImage.Sprite = _outputs.FirstOrDefault() ?? Art.Get(CellOverlays.UnknownIcon);
        icon.LocalScale = Vector2.One;
        if (_outputs.Length <= 1)
            return;
        if (_turns != null)
        {
            _turns.Restart();
            _turns.WithId(_tweenId);
            return;
        }

        // One loop for good, so that a map full of hints allocates nothing.
        _turns = Tweens.Sequence()
            .Wait(CellOverlays.RandomSeconds(2.5f, 3.5f))
            .Append(icon.TweenScale(0, _disappearDelay))
            .Call(() => _iconImage.Sprite = _outputs[_curBreakCellIndex = (_curBreakCellIndex + 1) % _outputs.Length])
            .Append(icon.TweenScale(1, _appearDelay).WithEase(Ease.OutElastic))
            .WithLoops(Tween.Forever).WithId(_tweenId);
    }

    [Template(Folder + nameof(OwnBreakHint))]
    private static Node Create() => new OwnBreakHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnBreakHint),
        Ui.Picture("Bubble", "ui/hint-bubble").Pinned(Anchor.Center, Anchor.Bottom).Pressable(OnClikced).Holding(
            Ui.CloseUp("Icon", null, 36).At(0, 5).Bind(out _iconImage))).With(this);
}
