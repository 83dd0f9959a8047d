/// <summary>One limited gift bag on offer.</summary>
public sealed class GameIAPGiftItemData
{
    public int IAPGiftId { get; set; }

    /// <summary>Server seconds at which the offer ends.</summary>
    public int dailyTime { get; set; }

    public int buyCount { get; set; }

    /// <summary>Its timer has started.</summary>
    public bool isConvert { get; set; }

    /// <summary>Its dialog has not been closed yet.</summary>
    public bool isFirstOpen { get; set; } = true;
}
