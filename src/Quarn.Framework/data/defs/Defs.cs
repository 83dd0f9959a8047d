/// <summary>
/// The game's shared vocabulary. Saves, tables and server messages carry its enumerations as numbers, so a member's value
/// never changes.
/// </summary>
public static partial class Defs
{
    /// <summary>The smallest group that merges, the dragged item included.</summary>
    public const int minMergeNum = 3;

    /// <summary>New items are placed only while more grids than this are free.</summary>
    public const int freeBlockMaxNum = 2;

    /// <summary>The camera size at which an item or block is pointed out to the player.</summary>
    public const float cameraFocusDefaultScale = 4.5f;

    /// <summary>Seconds that the camera takes to get there.</summary>
    public const float cameraFocusDefaultTime = 1f;

    public const float cellOpacityInBuildingMode = 0.3f;

    /// <summary>The tint of an item on land that is not active yet.</summary>
    public static readonly Color cellColorInUnactivedState = Color.FromBytes(72, 60, 77);
}
