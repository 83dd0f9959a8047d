namespace Quarn.Harness;

public sealed partial class Player
{
    /// <summary>The texts on the screen in tree order, without their tags. Those behind a dialog count.</summary>
    public IReadOnlyList<string> Texts => [.. Stage.Roots.SelectMany(TextsUnder)];

    /// <summary>Whether some text on the screen contains the given one.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>Like <see cref="Sees"/>, but fails with what is there in its place.</summary>
    public void MustSee(string text)
    {
        if (!Sees(text))
            throw new HarnessException($"Cannot see \"{text}\". {DescribeTexts()}");
    }

    /// <summary>Whether a node of that name is on the screen, covered or not.</summary>
    public bool SeesNode(string name) => Sight.Named(name).Exists(Sight.IsShown);

    /// <summary>The one node of that name on the screen.</summary>
    public Node Find(string name) => Sight.Named(name).FindAll(Sight.IsShown) switch
    {
        [Node only] => only,
        var nodes => throw new HarnessException(
            $"One \"{name}\" should be on the screen. Found: {Sight.Quote(nodes.Select(static node => node.Path))}."),
    };

    /// <summary>The texts on and under the node of that name, joined by spaces.</summary>
    public string Read(string name) => string.Join(' ', TextsUnder(Find(name)));

    /// <summary>Where a press would land on a target. Fails when it is missing, hidden, off screen or covered.</summary>
    public Vector2 PointOf(Target target)
    {
        RequireWindow();
        return target.Reach();
    }

    public bool CanReach(Target target)
    {
        RequireWindow();
        try
        {
            target.Reach();
            return true;
        }
        catch (HarnessException)
        {
            return false;
        }
    }

    /// <summary>Draws the screen into a PNG file.</summary>
    public void Picture(string path)
    {
        RequireWindow();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Renderer.SavePicture(path);
        CheckGame();
    }

    private static IEnumerable<string> TextsUnder(Node root) => root.GetAllInDescendants<Label>()
        .Where(static label => label is { IsRunning: true, Alpha: > 0, Text.Length: > 0 } && Sight.IsShown(label.Node))
        .Select(Sight.TextOf);

    private string DescribeTexts() => IsRunning ? $"The screen reads: {Sight.Quote(Texts)}." : "The game is not running.";
}
