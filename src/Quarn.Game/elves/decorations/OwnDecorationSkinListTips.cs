/// <summary>
/// The skins of a repaired decoration, shown while it is held: a tap on an unlocked skin shows it on the figure, on a locked
/// one opens its unlock; save keeps what is shown, close puts the saved skin back.
/// </summary>
public sealed partial class OwnDecorationSkinListTips : ElvesHousePanel
{
    /// <summary>
    /// The layout builds exactly this many cards, so icons in a row beyond the fourth are not
    /// displayed.
    /// </summary>
    public const int Slots = 4;

    private const string PopId = "OwnDecorationSkinListTipsAction2";
    private const float ChosenScale = 1.2f;

    private readonly RectNode[] _slots = new RectNode[Slots];
    private readonly Image[] _allIconImages = new Image[Slots];
    private readonly RectNode[] _lockMarks = new RectNode[Slots];
    private readonly RectNode[] _canUnlockMarks = new RectNode[Slots];
    private readonly RectNode[] _chosenFrames = new RectNode[Slots];
    private Image _maskBgImage = null!;

    public int _buildId { get; private set; } = -1;
    public int _decorationId { get; private set; } = -1;
    public TableElvesDecorationData? _tableElvesDecorationData { get; private set; }
    /// <summary>
    /// The skin now shown on the figure, which can differ from the saved one until save is pressed;
    /// -1 means no selection.
    /// </summary>
    public int _selectIndex { get; private set; } = -1;
    /// <summary>
    /// Set by whichever of save or close is pressed first; it turns further presses of both away
    /// until the list is shown again.
    /// </summary>
    public bool _ishaveTouchs { get; private set; }

    private static ElvesHouseDecorationHelper Rules => ElvesHouseDecorationHelper.Instance;

    public override void Init()
    {
        Node.Active = false;
        // The list also hears the events it dispatches itself, and that is how a tap on a skin
        // leads to a redraw.
        this.Listen(Defs.CustomEventType.ElvesSelectSkinEvent, OnDecroationUnlckOrSecectSucc);
    }

    public override void OnShowViewCallBack(JObject? jsonArgs = null)
    {
        Node.Active = true;
        _maskBgImage.TakesTouches = true;
        _ishaveTouchs = false;
        ElvesUIHelper.Instance.SetCanvasFourDirectionsActive(false);
    }

    // The list leaves the screen with it: a hidden list that stayed active would still catch touches.
    public override void OnHideViewCallBack()
    {
        // A hide of an already hidden list must stop here, or it would turn the direction controls
        // back on and cancel a selection that this list does not own.
        if (!Node.Active)
            return;
        _maskBgImage.TakesTouches = false;
        Node.Active = false;
        ElvesUIHelper.Instance.SetCanvasFourDirectionsActive(true);
        // Runs after a save as well as after a close, so the save handler has to store the
        // selection before it hides the list.
        ElvesHouseHelper.Instance.OnLongTouchCancelSelectDecoration();
    }

    /// <summary>
    /// The fields are set before the redraw because the other overload reads everything from them,
    /// which also lets later events redraw without passing the row again.
    /// </summary>
    public void UpdateTipsPanel(int buildId, TableElvesDecorationData row, int skinIndex, bool forceAction)
    {
        (_buildId, _tableElvesDecorationData, _decorationId, _selectIndex) = (buildId, row, row.ID, skinIndex);
        UpdateTipsPanel(forceAction: true);
    }

    public void UpdateTipsPanel(bool forceAction)
    {
        if (_tableElvesDecorationData is not { } row)
            return;
        for (int i = 0; i < Slots; i++)
        {
            // A row with two icons shows slots 0 and 1 and hides 2 and 3.
            bool shown = i < row.SkinIcon.Length;
            _slots[i].Active = shown;
            if (!shown)
                continue;
            // Slots are reused between decorations, so both marks are cleared first. An unlocked
            // skin keeps neither; a locked one gets exactly one, depending on whether its
            // condition is met.
            _lockMarks[i].Active = false;
            _canUnlockMarks[i].Active = false;
            if (!Rules.GetDecorationSkinUnlcokState(_buildId, _decorationId, i))
            {
                bool met = IsMet(row, i);
                _canUnlockMarks[i].Active = met;
                _lockMarks[i].Active = !met;
            }

            _chosenFrames[i].Active = i == _selectIndex;
            _allIconImages[i].Sprite = ElvesUIHelper.SkinIcon(row.SkinIcon[i]);
            // Undoes the enlargement left on a previously chosen icon; the current choice is
            // enlarged again after the loop.
            _allIconImages[i].Node.LocalScale = Vector2.One;
        }

        // The index goes straight into the array below, so -1 or a skin beyond the last slot ends
        // the redraw here.
        if (_selectIndex < 0 || _selectIndex >= Slots)
            return;
        Node chosen = _allIconImages[_selectIndex].Node;
        if (!forceAction)
        {
            // Without the animation the icon takes its final size at once, so the choice stays
            // visibly larger after an unlock redraw.
            chosen.LocalScale = new Vector2(ChosenScale);
            return;
        }

        // A pop still running would go on scaling the icon chosen before, after the loop has reset
        // it to 1. The new one shrinks to 0.9 and then grows to 1.2, 0.4 seconds in all.
        Tweens.Kill(PopId);
        Tweens.Sequence().Append(chosen.TweenScale(0.9f, 0.2f)).Append(chosen.TweenScale(ChosenScale, 0.2f))
            .WithId(PopId).WithTarget(chosen);
    }

    public void OnSkinButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        if (_tableElvesDecorationData is not { } row)
            return;
        // A locked skin leaves the selection as it is and only opens the unlock dialog, which is
        // told whether the condition is already met.
        if (!Rules.GetDecorationSkinUnlcokState(_buildId, _decorationId, index))
        {
            ViewManager.Instance.ShowDialog(ElvesDecorationSkinUnlockDialog.Name, JsonArgs.Of(
                ("buildId", _buildId), ("decorationId", _decorationId), ("index", index), ("isActive", true),
                ("isFullCondiation", IsMet(row, index))));
            return;
        }

        // A tap on the skin already shown sends no event, so the figure is not updated and the pop
        // is not replayed.
        if (index == _selectIndex)
            return;
        // Has to be set before the event goes out, because the listener redraws from this field
        // and not from the event's index.
        _selectIndex = index;
        Announce(index);
    }

    public void OnSaveSureButtonClicked()
    {
        if (_ishaveTouchs)
            return;
        _ishaveTouchs = true;
        Sfx.ClickButton.Play();
        // The selection is stored first, so that the write to local data comes after it; hiding,
        // which cancels the long-touch selection, comes last.
        ElvesHouseHelper.Instance.OnSaveLongTouchSelectDecoration();
        SaveManager.Instance.SaveLocalDatas();
        ElvesHouseGestureHelper.Instance.SetTouchHasCanSwipeAndPinchSwitch(true);
        OnHideViewCallBack();
    }

    public void OnControlButtonClicked()
    {
        if (_ishaveTouchs)
            return;
        _ishaveTouchs = true;
        Sfx.ClickButton.Play();
        // Read before hiding, then announced afterwards only if it differs. With skin 0 saved and
        // skin 2 shown, the event carries 0 and the figure can go back to it; with equal values
        // nothing is sent.
        int saved = Rules.GetDecorationSkinSelect(_buildId, _decorationId);
        ElvesHouseGestureHelper.Instance.SetTouchHasCanSwipeAndPinchSwitch(true);
        OnHideViewCallBack();
        if (saved != _selectIndex)
            Announce(saved);
    }

    /// <summary>Nothing points from the list to the figure.</summary>
    public void SetArrowPositionAndAction(Vector2 position) { }

    /// <summary>
    /// A skin with no entry in UnlockCondition counts as not met, so it shows the lock; the length
    /// check also guards the array access.
    /// </summary>
    private bool IsMet(TableElvesDecorationData row, int index) =>
        index < row.UnlockCondition.Length && ElvesHouseBuildHelper.Instance.CheckOwnIsFullCondition(row.UnlockCondition[index], _buildId);

    private void Announce(int index) => Defs.CustomEventType.ElvesSelectSkinEvent.Dispatch(JsonArgs.Of(
        ("buildId", _buildId), ("decorationId", _decorationId), ("index", index), ("isSelect", true)));

    private void OnDecroationUnlckOrSecectSucc(CEvent evt)
    {
        // Events for other decorations are dropped, as are events without arguments, since the
        // type is shared by every decoration.
        if (evt._jsonArgs is not { } args || args.Int("buildId", -1) != _buildId || args.Int("decorationId", -1) != _decorationId)
            return;
        bool isSelect = args.Bool("isSelect");
        // A selection plays the pop, while any other event, such as an unlock, only refreshes the
        // marks and sizes.
        UpdateTipsPanel(forceAction: isSelect);
        int index = args.Int("index", -1);
        // An unlock sends the prosperity effect off from the icon of the skin concerned; an index
        // without a slot has no place to start from and is skipped.
        if (!isSelect && index >= 0 && index < Slots)
            ElvesUIHelper.Instance.SetProsperityFlyEffect(_allIconImages[index].Node.Position);
    }
}
