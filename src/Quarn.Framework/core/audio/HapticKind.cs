namespace QuarnFramework;

/// <summary>The kinds of vibration that a device may offer.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
