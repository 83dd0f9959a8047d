using System.Runtime.InteropServices;

namespace Quarn.Engine;

/// <summary>
/// A grid of squares that lists the colliders touching each. One that moves is only marked, and filed again at the next
/// query, so movement costs nothing until somebody picks.
/// </summary>
internal sealed class ColliderIndex
{
    private const float SquareSize = 2;
    private const float LargestFiledSide = 32;

    private readonly Dictionary<GridPos, List<Collider>> _squares = [];
    private readonly Dictionary<Collider, (GridPos Min, GridPos Max)> _filed = [];
    // Marked on the collider, so that the dozens that breathe or bob every frame each cost a field's check, not a set's hashing.
    private readonly List<Collider> _stale = [];

    // Those that would fill too many squares are tested by every query.
    private readonly List<Collider> _large = [];
    private long _serial;

    public long NextSerial() => ++_serial;

    public void MarkStale(Collider collider)
    {
        if (collider.StalePlace != 0)
            return;
        _stale.Add(collider);
        collider.StalePlace = _stale.Count;
    }

    public void Remove(Collider collider)
    {
        ForgetStale(collider);
        Unfile(collider);
    }

    // The last takes its place: the order of filing changes nothing that a query finds, which sorts its hits.
    private void ForgetStale(Collider collider)
    {
        int place = collider.StalePlace - 1;
        if (place < 0)
            return;
        collider.StalePlace = 0;
        Collider last = _stale[^1];
        _stale.RemoveAt(_stale.Count - 1);
        if (!ReferenceEquals(last, collider))
        {
            _stale[place] = last;
            last.StalePlace = place + 1;
        }
    }

    public void Query(Vector2 point, List<Collider> hits)
    {
        foreach (Collider collider in _stale)
        {
            collider.StalePlace = 0;
            Unfile(collider);
            File(collider);
        }

        _stale.Clear();
        hits.Clear();
        AddHits(_large, point, hits);
        if (_squares.TryGetValue(SquareOf(point), out List<Collider>? near))
            AddHits(near, point, hits);
    }

    private static GridPos SquareOf(Vector2 point) =>
        new((int)MathF.Floor(point.X / SquareSize), (int)MathF.Floor(point.Y / SquareSize));

    private static void AddHits(List<Collider> candidates, Vector2 point, List<Collider> hits)
    {
        foreach (Collider collider in candidates)
        {
            if (!collider.Contains(point))
                continue;
            int place = 0;
            while (place < hits.Count && ComesBefore(hits[place], collider))
                place++;
            hits.Insert(place, collider);
        }
    }

    private static bool ComesBefore(Collider a, Collider b) =>
        a.Priority == b.Priority ? a.Serial < b.Serial : a.Priority > b.Priority;

    private void File(Collider collider)
    {
        Rect bounds = collider.WorldBounds;
        if (bounds is not { Width: <= LargestFiledSide, Height: <= LargestFiledSide } || !float.IsFinite(bounds.X + bounds.Y))
        {
            _large.Add(collider);
            return;
        }

        (GridPos min, GridPos max) = _filed[collider] = (SquareOf(bounds.Min), SquareOf(bounds.Max));
        for (int y = min.Y; y <= max.Y; y++)
        {
            for (int x = min.X; x <= max.X; x++)
                (CollectionsMarshal.GetValueRefOrAddDefault(_squares, new GridPos(x, y), out _) ??= []).Add(collider);
        }
    }

    private void Unfile(Collider collider)
    {
        if (!_filed.Remove(collider, out (GridPos Min, GridPos Max) range))
        {
            _large.Remove(collider);
            return;
        }

        for (int y = range.Min.Y; y <= range.Max.Y; y++)
        {
            for (int x = range.Min.X; x <= range.Max.X; x++)
                _squares[new GridPos(x, y)].Remove(collider);
        }
    }
}
