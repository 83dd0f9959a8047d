/// <summary>The items that code names. The item table must have these rows.</summary>
public static class KnownItems
{
    /// <summary>A breakable box that gets a pointing hand the first time.</summary>
    public const int TutorialBox = 136000000;

    /// <summary>A stock item that breaks once.</summary>
    public const int TutorialStock = 800000000;

    /// <summary>A breakable item that the tutorial has the player tap.</summary>
    public const int TutorialCrop = 806000002;

    /// <summary>A gatherable merge output.</summary>
    public const int TutorialGatherable = 807000000;

    /// <summary>What the shop opens on during the tutorial.</summary>
    public const int TutorialPurchase = 131000000;
}
