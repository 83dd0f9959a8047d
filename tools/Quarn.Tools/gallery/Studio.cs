using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>Marks <c>static void Name(Studio studio)</c> as a script that takes some of the gallery's pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotsAttribute : Attribute;

/// <summary>Where a script starts the game, at the gallery's size and language, and takes its pictures.</summary>
/// <param name="folder">Without one the screens are checked, but not drawn.</param>
/// <param name="shrunk">Where each text that best fit drew below its own size is noted; not a finding by itself, since the
/// other language may shrink it too.</param>
internal sealed class Studio(LaunchOptions options, string? folder, List<string> findings, List<string>? shrunk = null)
    : IDisposable
{
    private Player? _player;

    /// <summary>Starts a new player's game, ending the last one's.</summary>
    public Player Launch(Func<LaunchOptions, LaunchOptions>? change = null) => Launch(Player.Start, change);

    public Player Launch(Func<LaunchOptions, Player> start, Func<LaunchOptions, LaunchOptions>? change = null)
    {
        Dispose();
        return _player = start(change?.Invoke(options) ?? options);
    }

    /// <summary>
    /// Pictures the screen as it is, from an empty atlas, so that the picture does not depend on the sizes at which earlier
    /// pictures drew the same art. Text that does not fit its box is a finding.
    /// </summary>
    public void Snap(string name)
    {
        Player player = _player ?? throw new InvalidOperationException("Launch the game before taking a picture.");
        if (folder != null)
        {
            Renderer.ForgetMemoryAtlas();
            player.Picture(Path.Combine(folder, $"{name}.png"));
        }

        findings.AddRange(
            from node in Stage.Nodes()
            let label = node.Get<Label>()
            where label is { Enabled: true, Overflows: true, Truncates: false, Text.Length: > 0 }
            select $"{name}: \"{label.Text}\" does not fit {node.Path}");
        shrunk?.AddRange(
            from node in Stage.Nodes()
            let label = node.Get<Label>()
            where label is { Enabled: true, Text.Length: > 0 } && label.FittedFontSize < label.FontSize
            select $"{name}: \"{label.Text}\" at {label.FittedFontSize:0.#} of {label.FontSize:0.#} on {node.Path}");
    }

    public void Dispose()
    {
        Player? player = _player;
        _player = null;
        player?.Dispose();
    }
}
