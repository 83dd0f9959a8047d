/*
 * Keeps the newest log lines in a queue, drops the oldest beyond the limit, and rebuilds the
 * label's whole text from the queue at every print.
 */
namespace QuarnFramework;

/// <summary>The developers' overlay with the latest log lines, shown by its node's label.</summary>
public sealed class ShowScreenLogInfos : Component
{
    private const int MaxRows = 60;

    private readonly Queue<string> _lines = new();

    public Label _text => Node.Require<Label>();

    public int _row => _lines.Count;

    public void Print(string content)
    {
        // Each line carries its own leading break, so the queue joins without a separator.
        foreach (string line in content.Split('\n'))
            _lines.Enqueue("\n" + line);
        while (_lines.Count > MaxRows)
            _lines.Dequeue();
        _text.Text = string.Concat(_lines);
    }

    public void Clear()
    {
        _lines.Clear();
        _text.Text = "";
    }

    protected override void OnCreated() => Clear();
}
