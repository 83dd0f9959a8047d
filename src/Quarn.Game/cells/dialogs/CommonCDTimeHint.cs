/// <summary>The countdown over a pay box, a waking stone or a clone bubble. It also ends a clone's offer.</summary>
public sealed class CommonCDTimeHint : Component
{
    public const string TemplatePath = "Prefabs/UI/CommonCDTimeHint";

    private const string VanishEffect = "Prefabs/Effects/CellDisappearEffect1X1";

    private static readonly Vector2 AboveBubble = new(0, 2);
    private static readonly Vector2 BubbleMiddle = new(0, 0.7f);

    /// <summary>
    /// A child of the node, so hiding it leaves the node active. RefreshCDTime stops at an inactive
    /// node, which is why block editing hides this instead.
    /// </summary>
    private RectNode _face = null!;
    private Countdown _cdTimeText = null!;

    public double _cdTimeInterval { get; private set; } = -1;
    public Bubble? _bubble { get; private set; }
    public Cell? _cell { get; private set; }

    /// <summary>Puts a countdown over an item or a bubble. Its owner calls <see cref="Proc"/>.</summary>
    public static CommonCDTimeHint Create(Cell? cell, Bubble? bubble = null)
    {
        CommonCDTimeHint hint = ResManager.Instantiate<CommonCDTimeHint>(TemplatePath, UIHelper.Instance._gridsTopCanvas.Node);
        // The owner must be known before RefreshPosition, which takes the place from the bubble or
        // the item.
        hint.Init(cell, bubble);
        hint.RefreshPosition();
        return hint;
    }

    public void Init(Cell? cell, Bubble? bubble) => (_cell, _bubble) = (cell, bubble);

    public void Proc() => RefreshCDTime();

    public void RefreshCDTime()
    {
        if (!Node.Active)
            return;
        // A living bubble takes precedence over the item. With a clone time of 1000 and a server
        // time of 990, 10 seconds are left. If neither is alive, the last interval and the display
        // stay as they were.
        if (_bubble.IsAlive())
            _cdTimeInterval = _bubble._cloneCDTime - Funcs.ServerTime;
        else if (_cell.IsAlive())
            _cdTimeInterval = SecondsLeft(_cell);
        else
            return;

        // Exactly zero is still shown; the countdown ends at the first call that finds a negative
        // time.
        if (_cdTimeInterval >= 0)
        {
            _cdTimeText.Show(_cdTimeInterval);
            RefreshPosition();
            return;
        }

        // Hiding the node also marks the countdown as finished: the check at the top then turns
        // later calls away, so EndOffer is not repeated. For an item, hiding is all that happens
        // here.
        Node.Active = false;
        if (_bubble.IsAlive())
            EndOffer(_bubble);
    }

    public void RefreshPosition()
    {
        if (!Node.Active)
            return;
        if (_bubble.IsAlive())
            Node.Position = _bubble.Node.LocalPosition + AboveBubble;
        else if (_cell.IsAlive())
            Node.Position = _cell.HintPoint;
    }

    /// <summary>A hidden countdown goes on counting.</summary>
    public void SetVisibleInBlockEdit(bool visible) => _face.Active = visible;

    /// <summary>
    /// A role stone counts down to its awakening, any other item to the end of its conversion time.
    /// </summary>
    private static double SecondsLeft(Cell cell) =>
        cell._data.IsRoleStone ? cell._curRoleAwakenCDTimeInterval : cell._curConsumeConvertCDTimeInterval;

    private static void EndOffer(Bubble bubble)
    {
        // The bubble's position and selection are used before its status becomes Timeout, so the
        // effect and the unselecting don't depend on what that change does to the bubble.
        MapHelper.Instance.PlayEffectOnMap(VanishEffect, bubble.Node.LocalPosition + BubbleMiddle);
        if (BubbleHelper.Instance._bubbleSelected == bubble)
            BubbleHelper.Instance.OnBubbleUnselected();
        bubble.SetCloneBubbleStatus(Defs.BubbleCloneStatus.Timeout);
    }

    [Template(TemplatePath)]
    private static Node Build() => new CommonCDTimeHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(CommonCDTimeHint)).With(this).Holding(
        Countdown.Build("Timer", 128).At(4, 26).Bind(out _face).Bind(out _cdTimeText));
}
