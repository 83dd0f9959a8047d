/*
 * Gives each test an app of its own, with a new data folder, a host and a clock set by hand.
 * Launch starts the app and sorts its log into Errors and Logged, tests move time on with Step,
 * and Dispose cleans up and fails the test if an error was logged.
 */
namespace Quarn.Game.Tests;

/// <summary>A run at 2340 x 1080 with an empty data folder and an empty stage, whose log is kept.</summary>
public abstract class CoreTest : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor's body, so the folder, host and clock exist
    /// when Launch uses them.
    /// </summary>
    protected CoreTest() => Launch();

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("quarn-").FullName;

    protected HeadlessHost Host { get; } = new();

    protected ManualClock DeviceClock { get; } = new();

    protected List<string> Logged { get; } = [];

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        App.Current.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        // Checked last, so the app and its folder are gone even when this fails.
        Assert.Empty(Errors);
    }

    protected static void Step(float seconds = 1f / 60) => App.Current.Step(seconds);

    protected void Launch()
    {
        App.Start(new AppOptions
        {
            DataFolder = DataFolder,
            Host = Host,
            Clock = DeviceClock,
            PixelWidth = 2340,
            PixelHeight = 1080,
        });
        Log.Written += (level, message) => (level == LogLevel.Error ? Errors : Logged).Add(message);
    }
}
