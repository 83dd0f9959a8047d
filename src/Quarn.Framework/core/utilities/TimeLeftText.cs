/// <summary>A duration as a countdown shows it: its largest unit's count, the next unit's, and the language.</summary>
public readonly record struct DurationUnits(long Large, DurationScale Scale, int Small, int Language);

public enum DurationScale
{
    Days,
    Hours,
    Minutes,
}

/// <summary>
/// The time left that a countdown shows every second, written again only when the units that it shows or the language
/// change: a countdown of days and hours makes a string once an hour, not once a second.
/// </summary>
public sealed class TimeLeftText
{
    private DurationUnits? _shown;

    public string Text { get; private set; } = "";

    /// <summary>Answers whether <see cref="Text"/> has changed.</summary>
    public bool Update(double fTime, bool distance = false)
    {
        DurationUnits units = Funcs.ShownUnits(fTime, distance);
        if (_shown == units)
            return false;
        (_shown, Text) = (units, Funcs.TextOf(units));
        return true;
    }
}
