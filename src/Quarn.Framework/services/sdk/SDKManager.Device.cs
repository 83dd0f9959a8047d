using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace QuarnFramework;

public sealed partial class SDKManager
{
    private const string DeviceIDFileName = "device-id";

    /// <summary>A random id made on the first launch. It has a file of its own, so it outlives a cleared save.</summary>
    public static string GetDeviceID()
    {
        if (App.Current.Options.DataFolder is not { } folder)
            return NewDeviceID();

        string path = Path.Combine(folder, DeviceIDFileName);
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored ? stored : StoreNewDeviceID(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // An account made under an id that is forgotten could never be logged in to again.
            App.Fail($"{path} cannot be used: {error.Message}");
            return "";
        }
    }

    public static bool CopyStringToSystemClipboard(string text)
    {
        App.Host.Clipboard = text;
        return true;
    }

    /// <summary>The clipboard's text if it is a whole number, as a player's id is; otherwise empty.</summary>
    public static string GetStringFromClipboard() => App.Host.Clipboard is var text && WholeNumber().IsMatch(text) ? text : "";

    /// <summary>Schedules one notice for a local time still to come. The desktop shows no icon, and none repeats.</summary>
    public void SendNotifyMessage(string title, string message, string smallIcon, DateTime date, bool isRepeat = false)
    {
        TimeSpan delay = date - Clock.LocalNow.DateTime;
        if (Settings.Notifications && delay > TimeSpan.Zero)
            App.Host.ScheduleNotice(Clock.UtcNow + delay, title, message);
    }

    public void CleanAllNotification() => App.Host.CancelNotices();

    [GeneratedRegex(@"\A-?[0-9]+\z")]
    private static partial Regex WholeNumber();

    private static string StoreNewDeviceID(string path)
    {
        string id = NewDeviceID();
        string draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // This waits for the disk: a power cut must not leave a save whose device id is empty.
        App.Current.Options.StoreFiles.Write(draft, Encoding.UTF8.GetBytes(id));
        File.Move(draft, path, overwrite: true);
        return id;
    }

    // The id is a credential, so it must not come from the seeded random source.
    private static string NewDeviceID() => "dev-" + RandomNumberGenerator.GetHexString(32, lowercase: true);
}
