/// <summary>
/// The player's friends on the social network, as a plain list: a number, a name and a picture each. Pictures that come
/// while it is open go straight into their rows.
/// </summary>
public sealed partial class FacebookListDialog : Dialog
{
    /// <summary>The first row's number; each further row counts on from it.</summary>
    public const int FirstRowNumber = 11570;

    private readonly Dictionary<string, RectNode> _dicItems = [];
    private bool _inClose;

    private static FacebookHelper Social => FacebookHelper.Instance;

    /// <summary>The rows shown, by the friend's id.</summary>
    public IReadOnlyDictionary<string, RectNode> Rows => _dicItems;

    public override void InitData()
    {
        base.InitData();
        _titleText.Say("LANG_FRIEND_ADDFRIEND");
    }

    public override void InitView()
    {
        base.InitView();
        Social._fbHeadCallback = DownloadHeadImageCallback;
        List<FacebookHelper.fbFriendInfo> friends = Social._fbFriendList;
        for (int i = 0; i < friends.Count; i++)
        {
            FacebookHelper.fbFriendInfo friend = friends[i];
            var row = (RectNode)_fbItemTemplate.Clone(_fbListRect);
            (row.Name, row.Active) = ("Row" + i.ToText(), true);
            row.Require("FriendInfoObject/UIDText").Require<Label>().Text = "UID : " + (FirstRowNumber + i).ToText();
            row.Require("FriendInfoObject/NameText").Require<Label>().Text = friend._fbFriendName;
            if (friend._fbHeadSprite != null)
                HeadOf(row).Sprite = friend._fbHeadSprite;
            else
                Social.GetFacebookHeadByUID(friend._fbID);
            _dicItems[friend._fbID] = row;
        }

        _fbItemTemplate.Active = false;
        _noFriendImage.Active = _dicItems.Count == 0;
    }

    public void OnCloseDialogButtonClicked()
    {
        if (_inClose)
            return;
        _inClose = true;
        Social._fbHeadCallback = null;
        ShowDisappearAni();
    }

    public override void OnCloseButtonClicked() => OnCloseDialogButtonClicked();

    // However the dialog goes, a picture that comes later must not reach it.
    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        if (Social._fbHeadCallback?.Target == this)
            Social._fbHeadCallback = null;
    }

    public void DownloadHeadImageCallback(JObject? args)
    {
        string id = args.Text("fb_uid");
        if (Social.GetInfoByID(id) is { _fbHeadSprite: { } picture } && _dicItems.TryGetValue(id, out RectNode? row))
            HeadOf(row).Sprite = picture;
    }

    private static Image HeadOf(RectNode row) => row.Require("FriendInfoObject/HeadImage").Require<Image>();
}
