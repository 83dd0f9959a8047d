/// <summary>One step of the tutorial.</summary>
public sealed class TableTutorialData : CTableData
{
    /// <summary>A TutorialType.</summary>
    public int ID { get; init; }

    /// <summary>The step that follows; -1 for none.</summary>
    public int NextID { get; init; }

    /// <summary>The steps of its group in order, itself included. It waits for those before it.</summary>
    public int[] GroupIDs { get; init; } = [];

    /// <summary>0 makes the step a checkpoint, which is saved even while saving is held back.</summary>
    public int SaveType { get; init; }

    /// <summary>1 skips the rest of the group when the game starts on this step.</summary>
    public int GroupSkip { get; init; }

    /// <summary>1 queues the step while another step, the clouds or a dialog is up.</summary>
    public int CanWait { get; init; }

    /// <summary>1 remembers the zoom when the step starts.</summary>
    public int BackupCameraScale { get; init; }

    /// <summary>1 returns to the remembered zoom when it ends.</summary>
    public int ResetCameraScale { get; init; }

    /// <summary>1 swallows touches outside the target.</summary>
    public int BlockTouch { get; init; }

    /// <summary>1 forgets the allowed moves when it ends.</summary>
    public int ClearOperation { get; init; }

    /// <summary>The panel's template under "Prefabs/UI/".</summary>
    public string PrefabRes { get; init; } = "";

    /// <summary>Sprite of the hole in the mask; "Alpha" keeps the panel's own.</summary>
    public string MaskName { get; init; } = "";

    /// <summary>[x, y] of the hole.</summary>
    public float[] MaskPivot { get; init; } = [];

    /// <summary>[x, y] of the hole.</summary>
    public float[] MaskScale { get; init; } = [];

    /// <summary>[red, green, blue, alpha], each 0 to 255.</summary>
    public int[] MaskColor { get; init; } = [];

    /// <summary>Seconds before the camera moves.</summary>
    public float CameraDelayTime { get; init; }

    /// <summary>Seconds that the move takes; the panel follows it.</summary>
    public float CameraMoveTime { get; init; }

    /// <summary>The camera size to zoom to.</summary>
    public int CameraScale { get; init; }

    /// <summary>Unused.</summary>
    public float[] CameraPosition { get; init; } = [];

    /// <summary>Rows [column, row] of the allowed move. The hand drags from the first to the second.</summary>
    public int[][] MoveMapPos { get; init; } = [];

    /// <summary>1 moves the camera to the target.</summary>
    public int AutoFocus { get; init; }

    /// <summary>-1 none, 0 to 3 hand motions, 10 to 13 arrow motions.</summary>
    public int GuideAni { get; init; }

    /// <summary>"hand", or another sprite of the tutorial atlas.</summary>
    public string GuideImagePath { get; init; } = "";

    /// <summary>A hint's ArrowDirection.</summary>
    public int ArrowDirection { get; init; }

    /// <summary>[x, y] pivot of a hint's text box.</summary>
    public float[] WeakTipPivot { get; init; } = [];

    /// <summary>Text keys, one a page. The drag box takes [tip, move label, drag label].</summary>
    public string[] TipsLangIDs { get; init; } = [];

    /// <summary>The text box's [anchor, pivot, position, size], each [x, y].</summary>
    public float[][] TextBgPos { get; init; } = [];

    /// <summary>
    /// [box (1 typed, 2 drag), speaker (0 none, 1 butterfly, 2 queen), framed, round button (1 plain, 2 with the reward box),
    /// tap advances, typed out, fades in, arrow].
    /// </summary>
    public int[] TextStyle { get; init; } = [];
}
