namespace Quarn.Desktop;

/// <summary>The notices that are waiting for their time.</summary>
internal sealed class Notices
{
    private readonly PriorityQueue<string, DateTimeOffset> _waiting = new();

    public void Add(DateTimeOffset due, string title, string text) =>
        _waiting.Enqueue((title == "" ? text : $"{title}: {text}").ReplaceLineEndings(" "), due);

    public void Clear() => _waiting.Clear();

    /// <summary>Removes every notice that is due, and answers the latest of them.</summary>
    public string? TakeDue(DateTimeOffset now)
    {
        string? latest = null;
        while (_waiting.TryPeek(out _, out DateTimeOffset due) && due <= now)
            latest = _waiting.Dequeue();
        return latest;
    }
}
