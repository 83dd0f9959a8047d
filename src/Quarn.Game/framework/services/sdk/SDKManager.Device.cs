using System.Security.Cryptography;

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
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
            return stored;

        string id = NewDeviceID();
        string draft = path + ".new";
        Directory.CreateDirectory(folder);
        File.WriteAllText(draft, id);
        File.Move(draft, path, overwrite: true);
        return id;
    }

    // The id is a credential, so it must not come from the seeded random source.
    private static string NewDeviceID() => "dev-" + RandomNumberGenerator.GetHexString(32, lowercase: true);
}
