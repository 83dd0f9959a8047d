/// <summary>
/// Keeps the friends that the social network reported, and each one's picture once it has come. The pictures come from the
/// network's picture service, whose address is a setting; while it is empty, nothing is downloaded.
/// </summary>
public sealed partial class FacebookHelper : Singleton<FacebookHelper>
{
    private const string PicturePath = "/picture?type=large";

    private FacebookHelper() { }

    /// <summary>In the order they were added; no id twice.</summary>
    public List<fbFriendInfo> _fbFriendList { get; } = [];

    /// <summary>Told {"fb_uid"} when a friend's picture has come. Only an open friends list sets it.</summary>
    public GDefs.CallbackWithJObject? _fbHeadCallback { get; set; }

    private static string PictureService => GameSettings.Current.Services.SocialPictureURL;

    public override void Init() { }

    public void AddNewFBFriend(string fbID, string fbName, string fbHeadPath)
    {
        if (GetInfoByID(fbID) == null)
            _fbFriendList.Add(new fbFriendInfo(fbID, fbName, fbHeadPath));
    }

    public void ClearAllFBFriendInfo() => _fbFriendList.Clear();

    public fbFriendInfo? GetInfoByID(string fbID) => _fbFriendList.Find(friend => friend._fbID == fbID);

    // Without a picture service every address is empty, and an empty one names nobody.
    public string? GetUIDByDownloadURL(string? address) => string.IsNullOrEmpty(address)
        ? null
        : _fbFriendList.Find(friend => PictureAddressOf(friend._fbID) == address)?._fbID;

    /// <summary>Starts the download of a friend's picture; without a picture service there is none.</summary>
    public void GetFacebookHeadByUID(string fbID)
    {
        if (PictureService.Length == 0)
        {
            GFuncs.SLog($"No picture service: the picture of {fbID} is not fetched.");
            return;
        }

        NetManager.Instance.DownLoadTextureFromURL(PictureAddressOf(fbID), OnHeadDownloaded);
    }

    /// <summary>Where a friend's picture is fetched from; empty without a picture service.</summary>
    public static string PictureAddressOf(string fbID) =>
        PictureService.Length == 0 ? "" : PictureService.TrimEnd('/') + "/" + Uri.EscapeDataString(fbID) + PicturePath;

    private void OnHeadDownloaded(string? address, Sprite? picture)
    {
        if (picture == null)
        {
            GFuncs.SLog($"A friend's picture did not come: {address}");
            return;
        }

        if (GetUIDByDownloadURL(address) is not { } id || GetInfoByID(id) is not { } friend)
            return;
        friend._fbHeadSprite = picture;
        _fbHeadCallback?.Invoke(JsonArgs.Of(("fb_uid", id)));
    }

    /// <summary>A friend on the social network, with the picture address that the network sent.</summary>
    public sealed record fbFriendInfo(string _fbID, string _fbFriendName, string _fbHeadPath)
    {
        /// <summary>None until the download has come.</summary>
        public Sprite? _fbHeadSprite { get; set; }
    }
}
