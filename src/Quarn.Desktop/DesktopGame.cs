using System.Security.Cryptography;

namespace Quarn.Desktop;

/// <summary>Puts the game together with its window, plays it, and takes it apart again.</summary>
public static class DesktopGame
{
    private const string IconFile = "art/brand/icon.svg";

    /// <summary>Runs something other than the game in the game's window.</summary>
    public static int Play(string dataFolder, Action<GameSettings> boot) =>
        Play(LaunchOptions.Parse(["--data-dir", dataFolder]), boot);

    /// <summary>Returns the exit code once the game has ended.</summary>
    internal static int Play(LaunchOptions launch, Action<GameSettings> boot)
    {
        HeapPages.Advise();
        Art.WarmUp();
        var options = new AppOptions
        {
            DataFolder = launch.DataFolder,
            Clock = TimeProvider.System,
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
        };
        var settings = GameSettings.Load(options.ContentFolder, launch.SettingsFile);
        settings.Link = launch.Link;

        using var signals = new QuitSignals();
        var rememberedSize = new RememberedSize(launch.DataFolder);
        using var window = new GameWindow(rememberedSize.ApplyTo(new WindowOptions
        {
            FitsDesktop = true,
            DrawsInMemory = launch.DrawsInMemory,
            WaitsForDisplay = true,
        }));
        using var host = new DesktopHost(window);
        using var app = App.Start(options with { Host = host, PixelWidth = window.PixelWidth, PixelHeight = window.PixelHeight });

        // Before anything is logged: the log in a locked folder is the other game's.
        if (!Preferences.IsUsable)
            throw new LaunchException(Preferences.Problem!);
        Log.Info(window.UsesOpenGl ? "Drawing with OpenGL." : "Drawing in memory.");
        using var server = OwnServer.StartUnlessNamed(settings, app, launch.DataFolder);
        using var audio = new AudioDevice();

        Guard.Run(() => window.SetIcon(Content.PathOf(IconFile)));
        boot(settings);
        try
        {
            new FrameLoop(app, window, host, server).Run(signals);
        }
        finally
        {
            // A window that fails must not cost the player the last save.
            rememberedSize.Save(window.NormalSize);
            app.Quit();
        }

        return app.ExitMessage is { } message ? throw new LaunchException(message) : app.ExitCode ?? ExitCodes.Success;
    }
}
