/// <summary>The player's settings.</summary>
public sealed class SaveSettingData : CSaveData
{
    public bool musicSwitch { get; set; } = true;
    public bool soundSwitch { get; set; } = true;
    public bool vibrationSwitch { get; set; } = true;

    /// <summary>Swiping scrolls the map, and the camera follows a dragged item.</summary>
    public bool gestureSwitch { get; set; }

    /// <summary>Unused; kept because stored saves have it.</summary>
    public int languageIndex { get; set; } = -1;

    /// <summary>Halves the frame rate.</summary>
    public bool lowPowerSwitch { get; set; }

    /// <summary>Tutorial guidance.</summary>
    public bool courseSwitch { get; set; } = true;

    /// <summary>While off, a merge also takes in items along the dragged item's outline.</summary>
    public bool overlapComSwitch { get; set; } = true;

    /// <summary>Looks for another merge as soon as an item is placed.</summary>
    public bool continuousComSwitch { get; set; } = true;

    public bool hangUpNotice { get; set; } = true;
    public bool mailNotice { get; set; } = true;
    public bool collectPowerNotice { get; set; } = true;
    public bool explorePowerNotice { get; set; } = true;
    public bool friendNotice { get; set; } = true;
    public bool activityNotice { get; set; } = true;

    /// <summary>The chosen language's LangValue; empty until the first text is looked up.</summary>
    public string curUseLange { get; set; } = "";

    /// <summary>The chosen language's column.</summary>
    public int curUseLangeIndex { get; set; }

    public bool friendCallOnHomeSwitch { get; set; } = true;
    public bool exploreCallOnHomeSwitch { get; set; } = true;
    public bool autoGatherSwitch { get; set; }

    /// <summary>Workers stay home while gathering power is below this.</summary>
    public int autoGatherPowerThresholdLevel { get; set; }

    /// <summary>By FunctionHasBeenOpen.</summary>
    public OrderedDictionary<int, bool> functionHasBeenOpened { get; set; } = [];
}
