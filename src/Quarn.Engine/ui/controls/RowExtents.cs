namespace Quarn.Engine;

/// <summary>Where each row of a long list starts. A row not yet measured is taken to be as large as the first that was.</summary>
internal sealed class RowExtents : IClonedWithOwner
{
    private const float SmallestRow = 1;
    private const float FirstGuess = 100;

    /// <summary>Changes smaller than this are rounding, not a new size.</summary>
    private const float Tolerance = 0.01f;

    private float[] _measured = [];
    private float[] _starts = [0];
    private float _guess;
    private float _spacing;

    public int Count => _measured.Length;

    public float Length => Math.Max(0, _starts[Count] - _spacing);

    public float Start(int index) => _starts[index];

    public float End(int index) => _starts[index] + Size(index);

    /// <summary>The last row that starts at or before a distance, or else the first.</summary>
    public int IndexAt(float distance)
    {
        int found = Array.BinarySearch(_starts, 0, Count, distance);
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }

    /// <summary>The rows that remain keep their sizes.</summary>
    public void Resize(int count, float spacing)
    {
        _spacing = spacing;
        Array.Resize(ref _measured, count);
        _starts = new float[count + 1];
        Sum(0);
    }

    /// <summary>Records a row's size, and returns by how much that moved the rows after it.</summary>
    public float Measure(int index, float size)
    {
        size = Math.Max(size, SmallestRow);
        if (_guess == 0)
        {
            _guess = size;
            Sum(0);
        }

        float growth = size - Size(index);
        if (MathF.Abs(growth) < Tolerance)
            return 0;
        _measured[index] = size;
        Sum(index);
        return growth;
    }

    private float Size(int index) => _measured[index] > 0 ? _measured[index] : _guess > 0 ? _guess : FirstGuess;

    private void Sum(int from)
    {
        for (int i = from; i < Count; i++)
            _starts[i + 1] = End(i) + _spacing;
    }
}
