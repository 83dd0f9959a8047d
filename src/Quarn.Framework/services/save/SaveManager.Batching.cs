namespace QuarnFramework;

public sealed partial class SaveManager
{
    private int _openBatches;
    private bool _isSaveOwed;
    private bool _isSaveDueThisFrame;
    private bool _isSaveDueNextFrame;

    /// <summary>Runs a change whose half-done state must never be stored. Saves asked for in it become one, at its end.</summary>
    public void AsOneSave(Action change)
    {
        _openBatches++;
        try
        {
            change();
        }
        finally
        {
            _openBatches--;
        }

        if (_openBatches > 0 || !_isSaveOwed)
            return;
        _isSaveOwed = false;
        SaveLocalDatas();
    }

    /// <summary>Saves once the frame's work is done. For code that cannot know what its callers are in the middle of.</summary>
    public void SaveAtFrameEnd() => _isSaveDueThisFrame = true;

    /// <summary>Saves at the end of the next frame, for a change made in one long enough already, such as a scene's set-up.</summary>
    public void SaveAtNextFrameEnd() => _isSaveDueNextFrame = true;

    protected override void OnLateFrame()
    {
        if (_isSaveDueThisFrame)
        {
            _isSaveDueThisFrame = false;
            SaveLocalDatas();
        }

        (_isSaveDueThisFrame, _isSaveDueNextFrame) = (_isSaveDueNextFrame, false);

        SaveWhenDue();
    }

    private bool PutOffUntilBatchEnds()
    {
        _isSaveOwed |= _openBatches > 0;
        return _openBatches > 0;
    }
}
