using System.Runtime.InteropServices;

/// <summary>
/// What draws the player's eye to items: the tapping hand, and the waves of shakes over items that are ready to be gathered.
/// The cell manager owns it and answers for it under its own names.
/// </summary>
public sealed class CellNotices
{
    /// <summary>The child of an item that points at it.</summary>
    public const string HandName = "Hands";

    private const int HandTaps = 4;
    private const float HandStrokeSeconds = 0.4f;

    private static readonly Vector2 HandDown = new(0.3f, -0.1f);
    private static readonly Vector2 HandUp = new(0.5f, -0.35f);

    private readonly CellHelper _owner;
    private readonly List<Cell> _shakeCandidates = [];

    // As many as have ever played at once, which a wave keeps to the items that it shakes.
    private readonly List<GatherShake> _shakes = [];

    // The last hand put on an item, which goes by itself after its taps.
    private Node? _guideHand;

    public CellNotices(CellHelper owner) => _owner = owner;

    public float _gatherShakeWaveInterval { get; set; } = 8;

    public int _gatherShakeCellNumPerWave { get; set; } = 2;

    /// <summary>Whether a hand put on an item in answer to the player's press still points, which lesser hands leave to it.</summary>
    public bool ShowsGuideHand => _guideHand.IsAlive() && _guideHand.Active;

    /// <summary>Puts a tapping hand on an item, for a few taps or until it is selected; or only takes the hand away.</summary>
    public void GuideToCell(Cell? cell, bool autoDestroy, bool autoCamera, bool destroy)
    {
        if (!cell.IsAlive())
            return;
        cell.Node.Find(HandName)?.DestroyNow();
        if (destroy)
            return;

        var hand = _guideHand = new Node(HandName, cell.Node) { LocalPosition = cell._rootDefaultPosition + HandUp };
        hand.Add(MapLook.Sprite("icons/hand", MapLook.AirLayer, MapLook.EffectOrder));
        hand.TweenLocalPosition(cell._rootDefaultPosition + HandDown, HandStrokeSeconds)
            .WithEase(Ease.InOutSine)
            .WithLoops(autoDestroy ? 2 * HandTaps : Tween.Forever, LoopMode.BackAndForth)
            .OnComplete(hand.DestroyLater);
        if (!autoCamera)
            return;

        TouchGestures2D camera = GestureHelper.Instance._touchGestures2D;
        Vector2 center = cell.GetPositionOnOrientationBorder(GDefs.DirectionType.Center, true);
        camera.MoveTo(0, center, Defs.cameraFocusDefaultTime, workOnTouchEnable: true);
        camera.ScaleTo(0, Defs.cameraFocusDefaultScale, Defs.cameraFocusDefaultTime, workOnTouchEnable: true);
    }

    /// <summary>Shakes an item's picture after a wait, in place of a shake it has under way, and then points at the item.</summary>
    public void Shake(Cell cell, Node picture, float wait)
    {
        StopShaking(cell);
        GatherShake? free = null;
        foreach (GatherShake shake in _shakes)
        {
            if (!shake.IsPlaying)
            {
                free = shake;
                break;
            }
        }

        if (free == null)
            _shakes.Add(free = new GatherShake());
        free.Play(cell, picture, wait);
    }

    public void StopShaking(Cell cell)
    {
        foreach (GatherShake shake in _shakes)
        {
            if (shake.Shakes(cell))
                shake.Stop();
        }
    }

    /// <summary>Starts the waves, which end with the manager, with what they play made ahead.</summary>
    public void StartGatherShakeWave()
    {
        MakeAhead();
        Tweens.Sequence()
            .Wait(_gatherShakeWaveInterval)
            .Call(ShakeSomeGatherableCells)
            .WithLoops(Tween.Forever)
            .WithId(nameof(Defs.CustomTweenType.CellCanGatherShakeNoticeWaveAction))
            .WithTarget(_owner);
    }

    /// <summary>A wave may find every item a candidate, so the candidates' list grows with the items, not in a wave.</summary>
    public void MakeRoomFor(int items) => _shakeCandidates.EnsureCapacity(items);

    private void ShakeSomeGatherableCells()
    {
        // A full map has hundreds of candidates at every wave, so the list is kept.
        _owner.FillCurGatherAbleCells(_shakeCandidates);
        Span<Cell> candidates = CollectionsMarshal.AsSpan(_shakeCandidates);
        Rng.Cosmetic.Shuffle(candidates);
        for (int i = 0, shaken = 0; i < candidates.Length && shaken < _gatherShakeCellNumPerWave; i++)
            shaken += candidates[i].PlayGatherShakeNotice() ? 1 : 0;
        _shakeCandidates.Clear();
    }

    /// <summary>
    /// A wave's shakes, the kept arrows and the candidates' room, made as the map is set up: the first wave, and the first
    /// item ready to be gathered, may come in a frame of an idle map.
    /// </summary>
    private void MakeAhead()
    {
        while (_shakes.Count < _gatherShakeCellNumPerWave)
            _shakes.Add(new GatherShake());
        MakeRoomFor(_owner._cells.Count);
        UIHelper.Instance.MakeGatherNoticeSpares();
    }
}
