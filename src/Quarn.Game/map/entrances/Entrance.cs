/// <summary>A fixed building that opens a feature when tapped. It leaves the grids under it unmarked.</summary>
public sealed partial class Entrance : Component
{
    private const string HandTweenID = nameof(Defs.CustomTweenType.HangupAppearGuideAni);
    private const string ProgressClip = "progress";
    private const string MainClip = "animation";
    private const string ReadyClip = "animation2";
    private const string BoxOpenEvent = "baoxiang";

    private static readonly Vector2 HandStart = new(0.4f, 0.5f);
    private static readonly Vector2 HandEnd = new(0.6f, 0.2f);

    /// <summary>Its normalised time shows how far the work is.</summary>
    public Puppet _progressAnimator = null!;

    /// <summary>Where the hint over it stands.</summary>
    public Node _hintTagGO = null!;

    private Puppet _boxApearAnimation = null!;
    private Puppet[] _diamonAnimations = [];
    private SpriteRenderer _boxSpriteRender = null!;
    private SpriteRenderer _tutorialHandSpriteRenderer = null!;

    public int _instanceID { get; private set; } = -1;
    public TableEntranceData _data { get; private set; } = null!;
    public GridPos _curPosIndex { get; private set; }

    /// <summary>
    /// Where the building keeps a press for itself, from its root: its walls. Elsewhere on its drawing, where the roof or the
    /// sides hide what stands behind it, a press on such an item's drawing goes to the item, which would otherwise be out of
    /// the player's reach.
    /// </summary>
    public Rect? _body { get; private init; }

    private Node _root = null!;

    /// <summary>The building's picture, whose drawing hides what stands behind it.</summary>
    private SpriteRenderer _picture = null!;

    /// <summary>Raised on the own map only. The layout binds it to the feature.</summary>
    public Signal Tapped { get; } = new();

    public Defs.EntranceType Kind => (Defs.EntranceType)_data.ID;

    public void Init(JObject jsonArgs)
    {
        _instanceID = jsonArgs.Int("instanceID");
        _data = TableManager.Instance.GetArrayData<TableEntranceData>(jsonArgs.Int("dataID"))!;
        _curPosIndex = new GridPos(_data.PosIndex[0], _data.PosIndex[1]);
        Node.LocalPosition = MapHelper.Instance.GetPositionByPosIndex(_curPosIndex);
        _tutorialHandSpriteRenderer.Node.Active = false;
    }

    /// <summary>Whether a press at this world point is the building's even where an item is drawn there too.</summary>
    public bool KeepsPressAt(Vector2 world) => _body is not { } walls || walls.Contains(world - _root.Position);

    /// <summary>
    /// Whether the building's drawing would hide more than half of an item's, given in world bounds with where the item
    /// stands: only one behind it is hidden.
    /// </summary>
    public bool HidesMostOf(Rect ink, float standsAtY)
    {
        const float MostOf = 0.5f;
        if (standsAtY <= _root.Position.Y || _picture.Sprite is not { } sprite)
            return false;
        Rect drawing = new Rect(sprite.Ink.Min / _picture.PixelsPerUnit, sprite.Ink.Size / _picture.PixelsPerUnit)
            .Transform(_picture.Node.World);
        if (!drawing.Overlaps(ink))
            return false;
        Rect hidden = drawing.Intersect(ink);
        return hidden.Width * hidden.Height > MostOf * ink.Width * ink.Height;
    }

    public void SetSprireRenderOpacity(Color opacityColor)
    {
        foreach (Drawable part in Node.GetAllInDescendants<Drawable>(includeInactive: true))
            part.Color = opacityColor;
    }

    public void SetWeakTutorialHandIsActive(bool active)
    {
        if (!active)
            Tweens.Kill(HandTweenID);
        else if (!Tweens.IsPlaying(HandTweenID))
            ShowWeakTutorialHand();
        _tutorialHandSpriteRenderer.Node.Active = active;
    }

    public void ShowWeakTutorialHand()
    {
        if (MapHelper.Instance._homeMapType == Defs.HomeMapType.Friend)
            return;
        Node hand = _tutorialHandSpriteRenderer.Node;
        hand.Active = true;
        hand.LocalPosition = HandStart;
        Tweens.Sequence().Append(hand.TweenLocalPosition(HandEnd, 0.7f).WithEase(Ease.Linear)).Wait(0.1f)
            .WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(HandTweenID);
    }

    public void ShowProgress(float share) => _progressAnimator.Hold(ProgressClip, Math.Clamp(share, 0, 1));

    public void ShowEffect(Defs.HangupWorkForm workForm)
    {
        _boxApearAnimation.Node.Active = _boxSpriteRender.Node.Active = false;
        switch (workForm)
        {
            case Defs.HangupWorkForm.WorkOver:
                _progressAnimator.Hold(ProgressClip, 1);
                _boxApearAnimation.Node.Active = true;
                _boxApearAnimation.Play(MainClip);
                break;
            case Defs.HangupWorkForm.Working:
                PlayGlows(MainClip);
                break;
            case Defs.HangupWorkForm.Unwork:
                _progressAnimator.Hold(ProgressClip, 0);
                break;
        }
    }

    private void OnBoxAnimationEvent(string name)
    {
        if (name != BoxOpenEvent)
            return;
        PlayGlows(ReadyClip);
        int[] reward = SysConfig.Get<int[]>("HANGUP_NEW_REWARD_CELLID");
        _boxSpriteRender.Sprite = Funcs.GetGoodsIconByType((Defs.GoodsType)reward[0], reward[1]);
        _boxSpriteRender.Node.Active = true;
    }

    private void PlayGlows(string clip)
    {
        foreach (Puppet glow in _diamonAnimations)
            glow.Play(clip, loop: true);
    }
}
