using Quarn.Desktop;

namespace Quarn.Tools;

/// <summary>The "sample" verb: the theme's sample scene in the game's own window, to try by hand or with xdotool.</summary>
internal static class SampleWindow
{
    public static Verb Verb { get; } = new(
        "sample", "", "Opens the sample field and its dialog of every theme piece in a window.", static _ => Run());

    private static int Run()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("quarn-sample-");
        try
        {
            return DesktopGame.Play(data.FullName, SampleField.Boot);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
