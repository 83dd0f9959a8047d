using static Defs;

/// <summary>
/// Back home, the bag of every visit since the last claim. Its only button turns it all into one colour bubble under the
/// middle of the screen, and empties the bag.
/// </summary>
public sealed class ExploreOnlineGatheredDialog : ExploreBagDialogBase
{
    private Label _titleText = null!;
    private Label _tipsText = null!;
    private Label _getText = null!;
    private Button _getButton = null!;

    public override void InitView()
    {
        base.InitView();
        _titleText.Say("LANG_EXPLORE_CELLS_IN_BAG_TITLE");
        _tipsText.Say("LANG_EXPLORE_CELLS_IN_BAG");
        _getText.Say("LANG_IMMEDIATE_GET");
    }

    // The bag is emptied and the claim counted before the bubble's row is saved, so that the save which holds the bubble
    // no longer holds the bag: a quit at any moment pays it once.
    public void onGetButtonClicked()
    {
        if (IsClosing)
            return;
        Sfx.GetTaskReward.Play();
        _getButton.Interactable = false;
        DisappearImmediately();

        List<int> cellIDs = [];
        foreach (ExploreGatherGoodsInfo info in _mergeGatherList)
            cellIDs.AddRange(Enumerable.Repeat(info._goodID, info._getNum));
        BubbleHelper bubbles = BubbleHelper.Instance;
        Bubble bubble = bubbles.CreateBubble(BubbleType.Color, MapHelper.Instance.GetPosIndexOfCameraCenterPosition(), false,
            BubbleContents.OfNewItems(cellIDs));

        SaveGameExploreOnlineData saved = Saved;
        saved._gatherGoodsListVer2.Clear();
        saved._exploreCount++;
        bubbles.RefreshCurBubblesDatasToSaves("+", [bubble]);
        DotEvtHelper.Instance.SendEvtReceiveExploreReward();
    }

    [Template("Prefabs/Dialogs/" + nameof(ExploreOnlineGatheredDialog))]
    private static Node Create() => new ExploreOnlineGatheredDialog().Layout();

    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title().Bind(out _titleText),
        Theme.Text("TipsText", "", 22).Sized(Width - 100, 34).At(Anchor.Top, 0, -88).Bind(out _tipsText),
        GoodsScrollView(Width - 80, 300).At(0, -4),
        Theme.Button("GetButton", Tone.Green, "", onGetButtonClicked).At(Anchor.Bottom, 0, 40)
            .Bind(out _getButton).Bind(out _getText));
}
