namespace Quarn.Engine;

/// <summary>What the engine asks of the window and the desktop around it.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>The user's language as a culture name, such as "es-MX".</summary>
    string Culture { get; }

    bool KeepsScreenAwake { set; }

    bool ShowsHandCursor { set; }

    /// <summary>Whether key presses are turned into typed text.</summary>
    bool TakesText { set; }

    /// <summary>
    /// Hands an address to the desktop. Go through <see cref="Links.Open"/>, which vets it. When the desktop has no program
    /// for it, <paramref name="onFailed"/> is called, from any thread and perhaps only after a while.
    /// </summary>
    void OpenLink(Uri address, Action onFailed);

    /// <summary>Asks for the user's attention at the given time, if the window is minimised then.</summary>
    void ScheduleNotice(DateTimeOffset due, string title, string text);

    void CancelNotices();
}
