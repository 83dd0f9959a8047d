namespace Quarn.Engine;

/// <summary>
/// Rect nodes that bob for as long as they exist. Each moves exactly as an endless there-and-back tween of its anchored
/// height with an in-out sine would, but all are played in one pass a frame: a map may show hundreds of them, and the
/// tweens' bookkeeping cost more than the moves.
/// </summary>
public static class Bobbing
{
    /// <summary>
    /// From <paramref name="top"/> to <paramref name="bottom"/> in <paramref name="seconds"/> and back, without end,
    /// starting at the top now. It ends with the node, with <see cref="Tweens.Kill(StageObject)"/> on the node, or with
    /// <see cref="Tweens.KillAll"/>.
    /// </summary>
    public static void Bob(this RectNode node, float top, float bottom, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        TweenRunner.Current.AddBob(node, top, bottom, seconds);
    }
}

/// <summary>The bobbing nodes of one run, played by its tween runner.</summary>
internal sealed class Bobs
{
    private const int FirstCapacity = 64;

    // Enough of a node to hold its rectangle and the marks that a move sets.
    private const int NodeLines = 3;

    private Bob[] _bobs = new Bob[FirstCapacity];
    private int _count;

    public int Count => _count;

    /// <param name="step">The runner's step under way, if any: a bob begun in it starts on the next, like a tween.</param>
    public void Add(RectNode node, float top, float bottom, float seconds, long step)
    {
        if (_count == _bobs.Length)
            Array.Resize(ref _bobs, _bobs.Length * 2);
        _bobs[_count++] = new Bob { Node = node, Top = top, Bottom = bottom, Length = seconds, BornIn = step };
        SetHeight(node, top);
    }

    public void Remove(StageObject node)
    {
        for (int i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_bobs[i].Node, node))
                _bobs[i].Node = null;
        }
    }

    public void Clear()
    {
        Array.Clear(_bobs, 0, _count);
        _count = 0;
    }

    /// <summary>Plays every bob on by a frame, and drops those whose node is gone.</summary>
    public void Step(float seconds, long step)
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            // Each moves its own node, and hundreds of them lie apart.
            if (i + CacheHint.Ahead < _count)
                CacheHint.Fetch(_bobs[i + CacheHint.Ahead].Node, NodeLines);
            ref Bob bob = ref _bobs[i];
            if (bob.Node is not { IsDestroyed: false } node)
                continue;
            if (bob.BornIn != step)
            {
                // The same sum as a tween's clock, so that each bob stays where its tween would be.
                bob.Elapsed += seconds;
                SetHeight(node, bob.HeightAt(bob.Elapsed));
            }

            if (kept != i)
                _bobs[kept] = bob;
            kept++;
        }

        Array.Clear(_bobs, kept, _count - kept);
        _count = kept;
    }

    private static void SetHeight(RectNode node, float y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y };

    private struct Bob
    {
        public RectNode? Node;
        public float Top;
        public float Bottom;
        public double Length;
        public double Elapsed;
        public long BornIn;

        // As an endless there-and-back tween plays its pass at a time: down on even passes, up on odd ones.
        public readonly float HeightAt(double time)
        {
            long pass = (long)((time + Tween.Tolerance) / Length);
            double position = Math.Clamp(time - pass * Length, 0, Length);
            if (pass % 2 == 1)
                position = Length - position;
            if (position >= Length)
                return Bottom;
            return position <= 0 ? Top : Top + (Bottom - Top) * Ease.InOutSine.At((float)(position / Length));
        }
    }
}
