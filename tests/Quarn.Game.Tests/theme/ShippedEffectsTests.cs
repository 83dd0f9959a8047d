/*
 * Loads the shipped scores, the clips files under art and the sprites of the particle presets, and
 * fails if any of it logs a message.
 */
namespace Quarn.Game.Tests;

public sealed class ShippedEffectsTests : IDisposable
{
    private const string ClipsExtension = ".clips.json";

    private readonly App _app = App.Start();
    private readonly List<string> _logged = [];

    /// <summary>
    /// Subscribed after the app has started, so only messages logged from here on count.
    /// </summary>
    public ShippedEffectsTests() => Log.Written += (_, message) => _logged.Add(message);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EveryScoreClipsFileAndPresetLoads()
    {
        Assert.NotEmpty(Audio.Names.Select(Audio.Get).ToList());

        string art = Content.PathOf("art");
        // The figure stays the same; only the clips file changes.
        foreach (string file in Directory.GetFiles(art, "*" + ClipsExtension, SearchOption.AllDirectories))
            new Node("Figure").Add<Puppet>().Show("roles/gardener", Path.GetRelativePath(art, file)[..^ClipsExtension.Length]);

        var styles = typeof(Effects).GetFields().SelectMany(field => (ParticleStyle[])field.GetValue(null)!);
        Assert.All(styles.SelectMany(style => style.Sprites), sprite => Assert.True(Art.Exists(sprite), sprite));
        Assert.Empty(_logged);
    }
}
