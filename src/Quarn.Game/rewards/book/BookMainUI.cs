/*
 * Keeps the HUD's book button in step with the book. Init adds the red point and language
 * listeners and Destroy removes the same two, so the calls belong in pairs. Each red point event
 * makes GoodsMapHelper recount before the total is read, and a click opens GoodsMapDialog.
 */
using static Defs;

/// <summary>The HUD's book button. Its red point counts the entries that can be claimed.</summary>
public sealed class BookMainUI : BaseMainUI
{
    private Label _titleText = null!;
    private Label _redPointCount = null!;

    public override void Init(JObject? jsonArgs = null)
    {
        this.Listen(CustomEventType.GoodsMapRedPointCountUpdate, UpdateGoodsMapRedPointEventCallBack);
        this.Listen(CustomEventType.LangeChangeNotice, OnLangeUpdataNotice);
        // Draws the present count without waiting for the next event. The handler does not read
        // its argument, so null will do.
        UpdateGoodsMapRedPointEventCallBack(null);
    }

    public override void Destroy()
    {
        CustomEventType.GoodsMapRedPointCountUpdate.RemoveListener(UpdateGoodsMapRedPointEventCallBack);
        CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);
    }

    public void OnBookButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        ViewManager.Instance.ShowDialog<GoodsMapDialog>();
        // Ends the weak tutorial that GoodsMapHelper.CheckGoodsMapMainUiIsActive activates.
        TutorialHelper.Instance.FinishWeakTutorialType(TutorialType.TutorialOpenGoodsMap);
    }

    [Template(Folder + nameof(BookMainUI))]
    private static Node Create() => new BookMainUI().Layout();

    private RectNode Layout() => Ui.Box(nameof(BookMainUI),
        Theme.HudButton("BookButton", Tone.Blue, "book/book", Words.Of("LANG_BOOK"), OnBookButtonClicked)
            .Bind(out _titleText).Holding(Theme.RedPoint().Hidden().Bind(out _redPointCount))).Sized(96).With(this);

    private void UpdateGoodsMapRedPointEventCallBack(CEvent? evt)
    {
        // The total is only a sum of stored group counts, so they are rebuilt first. The recount
        // sends no event and cannot lead back here.
        GoodsMapHelper.Instance.CheckGoodsMapUnlockRedPointCount();
        int count = GoodsMapHelper.Instance.GetCurCanActivateGoodsMapNumber();
        _redPointCount.Text = count.ToText();
        _redPointCount.Node.Parent!.Active = count > 0;
    }

    private void OnLangeUpdataNotice(CEvent evt) => _titleText.Text = Funcs.GetLang("LANG_BOOK");
}
