/*
 * Keeps rows alive for the stretch of the list that is in view. Update measures the shown rows,
 * releases those out of sight, fills backward and then forward, and places rows last, because each
 * measurement can move the starts of later rows. The slots of _shown stand for the indices from
 * FirstShownIndex up to EndOfShown, so list and index must change together. While the provider
 * runs, _filling holds its index for TakeRow and makes a nested Update return at once.
 */
namespace Quarn.Engine;

public sealed partial class RecyclingList
{
    /// <summary>The index that the provider is working on.</summary>
    [NotCloned] private int? _filling;

    private int Axis => ScrollView.MainAxis;

    private int EndOfShown => FirstShownIndex + _shown.Count;

    private bool CanFill => Enabled && _provider != null && _filling == null;

    /// <summary>
    /// Counted from the start of row 0, as in _extents, so at offset 0 with a padding of 10 this is
    /// -10.
    /// </summary>
    private float ViewStart => ScrollView.Offset[Axis] - Padding;

    private float ViewEnd => ViewStart + RectNode.Size[Axis];

    private Vector2 Along(float distance) => Vector2.Zero.WithElement(Axis, distance);

    private void Update()
    {
        if (!CanFill)
            return;
        // A shown row may have changed size since the last update, and the steps below rely on
        // current starts.
        for (int index = FirstShownIndex; index < EndOfShown; index++)
            Measure(index, ShownRow(index));
        ReleaseOutOfSight();
        if (_shown.Count == 0)
            FirstShownIndex = _extents.IndexAt(ViewStart);
        FillBackward();
        FillForward();
        _pool.HideSpares();
        FitContent();
        for (int index = FirstShownIndex; index < EndOfShown; index++)
            Place(index, ShownRow(index));
    }

    private void ReleaseOutOfSight()
    {
        // The next row's start includes the spacing, so a row goes once the gap after it has also
        // left the view.
        while (_shown.Count > 0 && _extents.Start(FirstShownIndex + 1) <= ViewStart)
        {
            ReleaseAt(0);
            FirstShownIndex++;
        }

        while (_shown.Count > 0 && _extents.Start(EndOfShown - 1) >= ViewEnd)
            ReleaseAt(_shown.Count - 1);
    }

    private void FillBackward()
    {
        while (FirstShownIndex > 0 && _extents.Start(FirstShownIndex) > ViewStart)
        {
            RectNode? row = Fill(FirstShownIndex - 1);
            _shown.Insert(0, row);
            FirstShownIndex--;
            // A size other than the guessed one must not move the rows that are already in sight.
            ScrollView.Shift(Along(Measure(FirstShownIndex, row)));
        }
    }

    private void FillForward()
    {
        // With nothing shown yet, filling begins only at a row that reaches into the view.
        while (EndOfShown < Count && _extents.Start(EndOfShown) < ViewEnd
            && (_shown.Count > 0 || _extents.Start(EndOfShown + 1) > ViewStart))
        {
            RectNode? row = Fill(EndOfShown);
            Measure(EndOfShown, row);
            _shown.Add(row);
        }
    }

    /// <summary>
    /// Returns null, which leaves a gap of the recorded or guessed size, if the provider returns
    /// null or anything here throws.
    /// </summary>
    private RectNode? Fill(int index)
    {
        _filling = index;
        try
        {
            RectNode? row = _provider!(this, index);
            if (row == null)
                return null;
            _pool.MarkShown(row, index);
            Layout.Force(row);
            return row;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            return null;
        }
        finally
        {
            // Must be cleared after a failure too, or CanFill would stay false and the list would
            // stop updating.
            _filling = null;
        }
    }

    private float Measure(int index, RectNode? row) => row == null ? 0 : _extents.Measure(index, row.Size[Axis]);

    private void Place(int index, RectNode? row)
    {
        if (row == null)
            return;
        int axis = Axis;
        float size = row.Size[axis];
        float start = Padding + _extents.Start(index);
        // Rows hang from the left edge (x = 0) or from the top (y = 1).
        row.AnchorMin = row.AnchorMin.WithElement(axis, axis);
        row.AnchorMax = row.AnchorMax.WithElement(axis, axis);
        row.SizeDelta = row.SizeDelta.WithElement(axis, size);
        // Upright positions run downward as negatives: a row of size 40 that starts at 100 has its
        // low edge at -140, and a pivot of 1 puts its position at -100.
        float lowEdge = axis == 0 ? start : -start - size;
        row.AnchoredPosition = row.AnchoredPosition.WithElement(axis, lowEdge + row.Pivot[axis] * size);
    }

    private void FitContent()
    {
        RectNode content = ScrollView.Content;
        content.SizeDelta = content.SizeDelta.WithElement(Axis, _extents.Length + 2 * Padding);
    }

    private void ReleaseAll()
    {
        while (_shown.Count > 0)
            ReleaseAt(_shown.Count - 1);
    }

    private void ReleaseAt(int slot)
    {
        _pool.Release(_shown[slot]);
        _shown.RemoveAt(slot);
    }
}
