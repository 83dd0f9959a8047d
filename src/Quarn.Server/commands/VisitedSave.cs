namespace Quarn.Server;

/// <summary>
/// A save as another player sees it, on a visit or an exploration: without the owner's device and social account, in the
/// same shape, copied from what is stored with no document of it.
/// </summary>
internal static class VisitedSave
{
    private static readonly byte[] CommonPart = "commonData"u8.ToArray();
    private static readonly byte[] UserPart = "userData"u8.ToArray();
    private static readonly byte[] OwnerKey = "ownUID"u8.ToArray();

    private static readonly SaveEdit.Value[] Private =
    [
        SaveEdit.Blank(CommonPart, "lastRefreshDeviceID"u8.ToArray()),
        SaveEdit.Blank(CommonPart, "lastRefreshDeviceName"u8.ToArray()),
        SaveEdit.Blank(UserPart, "fbUID"u8.ToArray()),
    ];

    /// <summary>A reply's text of the save; the empty text for none, or for one that is no JSON object.</summary>
    /// <param name="owner">Set as the save's owner, for a visitor that takes the owner from the tree; null to leave it.</param>
    public static JsonNode Of(byte[]? stored, string? owner = null) =>
        SaveText.Edited(stored, owner == null ? Private : [.. Private, OwnedBy(owner)]);

    private static SaveEdit.Value OwnedBy(string uid) => SaveEdit.Text(UserPart, OwnerKey, uid);
}
