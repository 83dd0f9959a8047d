/*
 * Opens, fills, places and closes the one pop-up that all the boxes share. An info button's press
 * records the box in _curShowItemIndex, writes its contents into a growing pool of rows and places
 * the pop-up by that button. Closing resets the index to -1, and it comes from the catcher behind
 * the boxes or from scrolling them.
 */
using static Defs;

// The pop-up of everything that a box may hold, beside the box's info button.
public sealed partial class TimeActivityDiamondGiftDialog
{
    private const float PointerInset = 40;
    /// <summary>
    /// Compared with the stored level, which is one below the level shown: 4 reads as LV5 and 7 as
    /// LV8.
    /// </summary>
    private const int MidLevel = 4;
    private const int HighLevel = 7;

    private static readonly Color MidLevelColor = Color.FromBytes(88, 189, 217);
    private static readonly Color HighLevelColor = Color.FromBytes(234, 135, 68);

    /// <summary>The pop-up opens to the left of the info button, since to its right it would pass the boxes' well.</summary>
    public bool IsPopupMirrored => _arrowRectTransform.LocalPosition.X > 0;

    public void OnShowAwardInfoButtonClicked(int index)
    {
        Sfx.ClickButton.Play();
        // A press on the box whose pop-up is already open leaves it as it is.
        if (_curShowItemIndex == index || _tableDiamondGiftData is not { } gift || index < 0 || index >= _giftItemList.Count)
            return;
        _popRectTransform.Active = _closePanelButton.Active = true;
        _curShowItemIndex = index;

        int[][] contents = _giftDic[gift.DiamondGiftCellID[index]];
        _popDefiniteInfoText.Say("LANG_TIME_ACTIVITY_DIAMONDGIFT_GETSCORE", DiamondGiftContents.ScoreOf(contents));
        // Runs over the longer of the two, so that rows left from a fuller box are hidden. With 5
        // contents and 8 pooled rows, 1 to 4 are filled and 5 to 7 hidden.
        int rows = Math.Max(contents.Length, _popRandItemList.Count);
        for (int n = 1; n < rows; n++)
        {
            if (n >= contents.Length)
            {
                _popRandItemList[n].Active = false;
                continue;
            }

            // As n rises by one, it is at most equal to the count here, so the added row lands at
            // index n.
            if (n >= _popRandItemList.Count)
            {
                var copy = (RectNode)_popRandInfoItem.Clone(_popScrollContent);
                copy.Name = $"RandInfoItem{n}";
                _popRandItemList.Add(copy);
            }

            FillRow(_popRandItemList[n], contents[n], n);
        }

        _popRandInfoItem.Active = false;
        PlacePopup(_giftItemList[index].Require("InfoButton"));
    }

    public void OnClosePanelButtonClicked()
    {
        Sfx.ClickButton.Play();
        ClosePopup();
    }

    private void ClosePopup()
    {
        // Scrolling the boxes calls this too, mostly with nothing open.
        if (_curShowItemIndex == -1)
            return;
        _curShowItemIndex = -1;
        _popRectTransform.Active = _closePanelButton.Active = false;
    }

    // Levels read from 1, as everywhere the player sees them; the colour goes by the level as stored.
    private static void FillRow(RectNode row, int[] content, int n)
    {
        row.Active = true;
        row.Require<Image>().Enabled = n % 2 == 1;
        TableCellData? item = TableManager.Instance.GetArrayData<TableCellData>(content[0]);
        int level = item?.Level ?? 0;
        Label text = row.Require("DefiniteInfoText").Require<Label>();
        text.Say(() => $"{content[2]}%   {(item == null ? "" : Funcs.GetLang(item.NameLangkey))}  (LV{level + 1})");
        if (level < 0)
            return;
        text.Color = level >= HighLevel ? HighLevelColor : level >= MidLevel ? MidLevelColor : Color.White;
    }

    // Below the button and to its right, the pointer at the pop-up's left end; mirrored if it would pass the boxes' well.
    private void PlacePopup(Node infoButton)
    {
        RectNode frame = _bgImage.RectNode;
        Vector2 at = frame.ToLocal(infoButton.Position);
        float width = _popRectTransform.Width;
        float height = _popRectTransform.Height;
        // A centred pivot makes the local position the pop-up's middle, which the half widths and
        // heights below rely on.
        _popRectTransform.Pivot = new Vector2(0.5f, 0.5f);
        _popRectTransform.AnchoredPosition = Vector2.Zero;
        // At a width of 330 the middle lies 125 right of the button and the arrow 125 left of the
        // middle, so the arrow points straight at the button.
        _popRectTransform.LocalPosition = new Vector2(at.X + (width / 2 - PointerInset), at.Y - PointerInset - height / 2);
        float pointerY = _arrowRectTransform.LocalPosition.Y;
        _arrowRectTransform.LocalPosition = new Vector2(PointerInset - width / 2, pointerY);
        float wellRight = frame.ToLocal(_giftBgImage.Position).X + _giftBgImage.Width / 2;
        if (_popRectTransform.LocalPosition.X + width / 2 <= wellRight)
            return;
        // Swapping both signs keeps the arrow on the button, and its positive X is what
        // IsPopupMirrored reads.
        _popRectTransform.LocalPosition = _popRectTransform.LocalPosition with { X = at.X - (width / 2 - PointerInset) };
        _arrowRectTransform.LocalPosition = new Vector2(width / 2 - PointerInset, pointerY);
    }
}
