// Draws the player's eye to items. The notices are a class of their own, answered for here under their names.
public sealed partial class CellHelper
{
    /// <summary>The child of an item that points at it.</summary>
    public const string HandName = CellNotices.HandName;

    public float _gatherShakeWaveInterval
    {
        get => _notices._gatherShakeWaveInterval;
        set => _notices._gatherShakeWaveInterval = value;
    }

    public int _gatherShakeCellNumPerWave
    {
        get => _notices._gatherShakeCellNumPerWave;
        set => _notices._gatherShakeCellNumPerWave = value;
    }

    /// <summary>Whether a hand put on an item in answer to the player's press still points, which lesser hands leave to it.</summary>
    public bool ShowsGuideHand => _notices.ShowsGuideHand;

    /// <summary>Puts a tapping hand on an item, for a few taps or until it is selected; or only takes the hand away.</summary>
    public void GuideToCell(Cell? cell, bool autoDestroy, bool autoCamera, bool destroy) =>
        _notices.GuideToCell(cell, autoDestroy, autoCamera, destroy);

    /// <summary>Shakes an item's picture after a wait, in place of a shake it has under way, and then points at the item.</summary>
    public void Shake(Cell cell, Node picture, float wait) => _notices.Shake(cell, picture, wait);

    public void StopShaking(Cell cell) => _notices.StopShaking(cell);

    private void StartGatherShakeWave() => _notices.StartGatherShakeWave();
}
