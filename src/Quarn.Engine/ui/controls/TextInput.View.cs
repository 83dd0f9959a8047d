/*
 * Shows the part of a text field around the caret and turns pointer positions into places in the
 * text. Changes end in Show, which gives the label the whole text, lets ScrollToCaret measure it
 * and choose the range from _firstShown to _endOfShown, cuts the label to that range and then lays
 * out the selection and the caret. Places count graphemes, while the label counts characters of
 * the string it holds. ShownIndex converts between them, and after the cut ShownIndex(_firstShown)
 * has to be taken off or added back.
 */
namespace Quarn.Engine;

public sealed partial class TextInput : IPressHandler, IDragHandler
{
    private const char PasswordDot = '•';
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 1;
    private const float SelectionAlpha = 0.25f;

    private Image? _caret;
    private Image? _selection;
    private int _firstShown;
    /// <summary>
    /// Exclusive: the place after the last grapheme shown.
    /// </summary>
    private int _endOfShown;
    /// <summary>
    /// Show resets this, so the caret starts a new blink, visible, after each change.
    /// </summary>
    private double _blinkStart;

    /// <summary>Shows as much of the text as fits its rectangle, scrolled to the caret.</summary>
    public Label? Label { get; set => Restyle(ref field, value); }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set => Restyle(ref field, value); }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        _edited.MoveTo(PlaceAt(pointer.Position));
        Focus();
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    // An upright drag is left to a list around the field.
    bool IDragHandler.TakesDrag(PointerEvent pointer) => MathF.Abs(pointer.Travel.X) >= MathF.Abs(pointer.Travel.Y);

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        int place = PlaceAt(pointer.Position);
        if (place == _edited.Caret)
            return;
        _edited.MoveTo(place, selecting: true);
        Show();
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    protected internal override void OnEnabled() => Show();

    protected internal override void OnRectChanged() => Show();

    protected internal override void OnFrame()
    {
        if (!HasFocus)
            return;
        // A focused field that can no longer be used gives up the focus here.
        if (Interactable && CanvasGroup.IsInteractable(Node))
            _caret?.Enabled = (Time.Elapsed - _blinkStart) % BlinkSeconds < BlinkSeconds / 2;
        else
            Input.Focus = null;
    }

    /// <summary>The first place in a range that passes a test which, once passed, stays passed; or else the last.</summary>
    private static int FirstPlace(int low, int high, Func<int, bool> passes)
    {
        // Binary search, which returns high without testing it. From 0 to 5 with a test that
        // passes from 3 on, it tries 2, 4 and 3 and returns 3.
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = passes(middle) ? (low, middle) : (middle + 1, high);
        }

        return low;
    }

    private void Restyle<T>(ref T current, T value)
    {
        current = value;
        Show();
    }

    /// <summary>
    /// A password shows one dot per grapheme, so there the place is itself the index.
    /// </summary>
    private int ShownIndex(int place) => IsPassword ? place : _edited.IndexOf(place);

    private void Show()
    {
        Placeholder?.Enabled = Text.Length == 0;
        if (Label is not { } label || !label.IsAlive())
            return;
        label.Plain = true;
        label.Wraps = false;
        label.BestFit = false;
        // The whole text has to be in the label first, since ScrollToCaret measures places on both
        // sides of the part shown before.
        label.Text = IsPassword ? new string(PasswordDot, _edited.Length) : Text;
        ScrollToCaret(label);
        label.Text = label.Text[ShownIndex(_firstShown)..ShownIndex(_endOfShown)];

        _blinkStart = Time.Elapsed;
        Mark(ref _selection, "Selection", _edited.SelectionStart, _edited.SelectionEnd, 0, SelectionAlpha);
        Mark(ref _caret, "Caret", _edited.Caret, _edited.Caret, CaretWidth, 1);
    }

    /// <summary>Chooses the part to show, while the label holds the whole text. Without the focus it is the beginning.</summary>
    private void ScrollToCaret(Label label)
    {
        // A label without a width yet counts as unlimited, so nothing is cut off.
        float width = label.RectNode.Width > 0 ? label.RectNode.Width : float.PositiveInfinity;
        int caret = HasFocus ? _edited.Caret : 0;
        // A start beyond this would leave unused room after the end of the text, as after a
        // deletion, or would hide the caret.
        int latest = Math.Min(caret, FirstThatShows(_edited.Length));
        // Moves the start no further than needed. With ten graphemes 10 wide, a width of 40 and
        // the caret at 7, the start may be 3 to 6: an old 1 becomes 3, 5 stays and 8 becomes 6.
        _firstShown = Math.Max(FirstThatShows(caret), Math.Min(_firstShown, latest));
        _endOfShown = FirstPlace(_firstShown, _edited.Length, place => X(place + 1) - X(_firstShown) > width);

        float X(int place) => label.CaretX(ShownIndex(place));

        int FirstThatShows(int end) => FirstPlace(0, end, place => X(end) - X(place) <= width);
    }

    private void Mark(ref Image? mark, string name, int from, int to, float extraWidth, float alpha)
    {
        mark?.Enabled = HasFocus;
        if (!HasFocus)
            return;
        Rect span = CaretRect(from).Union(CaretRect(to));
        // Created at the first display with the focus, and then reused.
        mark ??= new RectNode(name, Label!.Node).Add<Image>();
        mark.Color = Label!.Color.WithAlpha(alpha);
        mark.RectNode.Size = span.Size + new Vector2(extraWidth, 0);
        mark.RectNode.LocalPosition = span.Center;
    }

    /// <summary>
    /// Ends outside the shown part are drawn at its edge: with 3 to 7 shown, a selection from 0 to
    /// 10 is marked from 3 to 7.
    /// </summary>
    private Rect CaretRect(int place) =>
        Label!.CaretRect(ShownIndex(Math.Clamp(place, _firstShown, _endOfShown)) - ShownIndex(_firstShown));

    /// <summary>A point beside the label is one place beyond what is shown, so a drag there scrolls.</summary>
    private int PlaceAt(Vector2 screenPoint)
    {
        if (Label == null)
            return _edited.Length;
        Vector2 point = Label.Node.ScreenToLocal(screenPoint);
        if (point.X < Label.RectNode.Rect.Left)
            return Math.Max(0, _firstShown - 1);
        if (point.X > Label.RectNode.Rect.Right)
            return Math.Min(_edited.Length, _endOfShown + 1);
        return PlaceOfShown(Label.IndexAt(point) + ShownIndex(_firstShown));
    }

    /// <summary>
    /// An index inside a grapheme gives the place after it: if the first grapheme takes two
    /// characters, index 1 gives place 1.
    /// </summary>
    private int PlaceOfShown(int index) => FirstPlace(_firstShown, _endOfShown, place => ShownIndex(place) >= index);
}
