/// <summary>
/// The shake of an item that is ready to be gathered, then its arrow. Waves of shakes come every few seconds on an idle map,
/// so a few shakes are kept and each is played again on whichever item it is given.
/// </summary>
internal sealed class GatherShake
{
    private const float Reach = 0.05f;
    private const float SwingSeconds = 0.05f;
    private const int Swings = 5;

    private readonly Sequence _sequence;
    private Cell? _cell;
    private Node? _picture;

    public GatherShake()
    {
        _sequence = Tweens.Sequence();
        for (int swing = 0; swing < Swings; swing++)
            _sequence.Append(Swing(swing % 2 == 0 ? Reach : -Reach));
        _sequence.Append(Swing(0)).Call(ShowArrow);
        _sequence.Kill();
    }

    public bool IsPlaying => _sequence.Exists;

    public bool Shakes(Cell cell) => IsPlaying && _cell == cell;

    /// <summary>Shakes a picture of an item about where it rests, after a wait; the item's end ends the shake.</summary>
    public void Play(Cell cell, Node picture, float wait)
    {
        (_cell, _picture) = (cell, picture);
        _sequence.Restart();
        _sequence.WithTarget(cell).WithDelay(wait);
    }

    public void Stop() => _sequence.Kill();

    private ValueTween<float> Swing(float side) => Tweens.Value(GetX, SetX, side, SwingSeconds);

    private float GetX() => _picture.IsAlive() ? _picture.LocalPosition.X : 0;

    private void SetX(float x)
    {
        if (_picture.IsAlive())
            _picture.LocalPosition = _picture.LocalPosition with { X = x };
    }

    private void ShowArrow() => UIHelper.Instance.ShowGatherNoticeHint(_cell!);
}
