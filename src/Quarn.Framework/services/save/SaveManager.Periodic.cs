namespace QuarnFramework;

// A kill loses what happened since the last write. Most moves do not save by themselves, so what the player has changed is
// also written once it has waited this long, and an untouched game writes nothing.
public sealed partial class SaveManager
{
    /// <summary>The most play that a kill may cost.</summary>
    public const float PeriodicSaveSeconds = 10;

    private float _playSecondsSinceWrite;
    private bool _hasUnwrittenChange;

    /// <summary>
    /// Says that the tree has changed in a way worth keeping. It is written within the period, if saving is allowed. Behind
    /// the loading screen the tree is only being rebuilt from what is stored.
    /// </summary>
    public void MarkChanged() => _hasUnwrittenChange |= IsSceneUncovered;

    private void ListenForPlay()
    {
        // A lift ends every press, on the map or on a screen: whatever the player did, it was done by then.
        Gestures.Subscribe(GestureKind.TouchUp, OnTouchUp);
    }

    private void OnTouchUp(Gesture gesture) => MarkChanged();

    private void SaveWhenDue()
    {
        if (!IsPastLaunch)
            return;
        _playSecondsSinceWrite += Time.Delta;
        if (_hasUnwrittenChange && _playSecondsSinceWrite >= PeriodicSaveSeconds && IsSavingAllowed && _openBatches == 0)
            SaveLocalDatas();
    }

    // What did not reach the disk is still unwritten, even if nothing changes any more: a freed disk must take it in time.
    private void OweWrite() => _hasUnwrittenChange = true;

    private void NoteWrite()
    {
        _playSecondsSinceWrite = 0;
        _hasUnwrittenChange = false;
    }
}
