namespace Quarn.Engine;

/// <summary>A host without a window, which remembers what it was asked.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";
    public string Culture { get; set; } = "en-US";
    public bool KeepsScreenAwake { get; set; }
    public bool ShowsHandCursor { get; set; }
    public bool TakesText { get; set; }
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>False for a desktop with no browser or mail program: every link it is given fails.</summary>
    public bool OpensLinks { get; set; } = true;
    public List<(DateTimeOffset Due, string Title, string Text)> Notices { get; } = [];

    public void OpenLink(Uri address, Action onFailed)
    {
        OpenedLinks.Add(address);
        if (!OpensLinks)
            onFailed();
    }

    public void ScheduleNotice(DateTimeOffset due, string title, string text) => Notices.Add((due, title, text));

    public void CancelNotices() => Notices.Clear();
}
