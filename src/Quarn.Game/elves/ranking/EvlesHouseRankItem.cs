/// <summary>A row of the ranking: place, portrait, name and prosperity.</summary>
public sealed class EvlesHouseRankItem : Component
{
    public const string TemplateName = nameof(EvlesHouseRankItem);
    public const int PlaceImages = 4;

    private readonly RectNode[] _rankImage = new RectNode[PlaceImages];
    private Label _rankText = null!;
    private Image _headImage = null!;
    private Label _nickNameText = null!;
    private Label _prosperityText = null!;

    [NotCloned] private RecyclingList? _list;

    public RecyclingList? _scrollView => _list;

    public static RectNode Build(string name)
    {
        var row = new EvlesHouseRankItem();
        return RankPieces.Row(name, row, row._rankImage, out row._rankText, out row._headImage, out row._nickNameText,
            out row._prosperityText);
    }

    /// <summary>Fills the row from the list's row at that index, so that rows sharing a place each show.</summary>
    public void SetElvesHouseRankItemInfo(RecyclingList curScrollView, int index, bool isFriend)
    {
        _list = curScrollView;
        if (ElvesHouseRankHelper.Instance.GetRankDataByListIndex(index, isFriend) is not { } data)
            return;
        RankPieces.ShowPlace(_rankImage, _rankText, data._rankIdx, capped: false);
        FriendRowPieces.ShowPortrait(_headImage, Math.Max(0, data._headIdx));
        _nickNameText.Text = data._nickName.Length > 0 ? data._nickName : data._UID;
        _prosperityText.Text = data._prosperity.ToText();
    }
}
