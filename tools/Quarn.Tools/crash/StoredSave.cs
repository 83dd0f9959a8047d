using Newtonsoft.Json.Linq;
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The save tree as it lies on the disk, read from outside the game.</summary>
internal sealed record StoredSave(uint Version, string Stamp, JToken Game)
{
    public string Items { get; } = string.Join(',', Game["mapData"]!["cellIDs"]!);

    /// <summary>Where the home map's camera stood when it was saved, which the next start goes back to.</summary>
    public Vector2 Camera { get; } = new((float)Game["mapData"]!["lastCameraInfoX"]!, (float)Game["mapData"]!["lastCameraInfoY"]!);

    public static StoredSave Read(string folder, MD5Cryptogram cipher)
    {
        // The game renames a new file over this one at any time.
        var values = StoreFormat.Decode(File.ReadAllBytes(Path.Combine(folder, Preferences.FileName)))
            ?? throw new HarnessException("The store is torn.");
        var tree = GFuncs.JsonArrayStringToObjects<JObject>(cipher.Decrypt((string)values[SaveManager.RootKey]))!;
        JToken common = tree["commonData"]!;
        return new StoredSave((uint)common["versionCode"]!, common.Text("lastRefreshTime"), tree["gameData"]!);
    }
}
