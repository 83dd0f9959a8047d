using static Defs;

/// <summary>
/// The mailbox: the list of mails, the chosen one's details, claiming and deleting. It keeps the selection only; the
/// mails are always <see cref="MailHelper"/>'s.
/// </summary>
public sealed partial class MailDialog : Dialog
{
    private const string AtlasPath = "Textures/Atlas/MailUI";
    private const int ClaimAll = 1;
    private const int DeleteRead = 2;

    /// <summary>The row of the chosen mail, -1 for none.</summary>
    public int _curClickMailIndex { get; private set; } = -1;

    /// <summary>The id of the chosen mail, -1 for none.</summary>
    public int _curClickMailId { get; private set; } = MailDetailInfo.NoId;

    private static List<MailDetailInfo> _mailDetailInfos => MailHelper.Instance._mailListDetailInfo;

    public override void InitData()
    {
        CustomEventType.MailDelInfoEvent.AddListener(DelMailUpdateCallBack);
        CustomEventType.MailSetHasReadEvent.AddListener(ReadMailUpdateCallBack);
        base.InitData();
        ResManager.Instance.LoadResToScene(AtlasPath);
    }

    public override void InitView()
    {
        base.InitView();
        _mailList.Init(_mailDetailInfos.Count, OnItemGetItemByIndex);
        ShowWhetherEmpty();
    }

    public override void InitControl()
    {
        base.InitControl();
        _mailDetailInfoPanel.UpdatePanel(null);
    }

    public override void OnCloseButtonClicked()
    {
        if (IsClosing)
            return;
        Sfx.ClickButton.Play();
        _mailList.Enabled = false;
        base.OnCloseButtonClicked();
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        CustomEventType.MailDelInfoEvent.RemoveListener(DelMailUpdateCallBack);
        CustomEventType.MailSetHasReadEvent.RemoveListener(ReadMailUpdateCallBack);
        ResManager.Existing?.UnLoadAssetTempleteFromScene(AtlasPath);
    }

    public void OnItemClickByIndex(int index, int mailId)
    {
        if (index == _curClickMailIndex || _mailDetailInfos.ElementAtOrDefault(index) is not { } mail)
            return;
        (_curClickMailIndex, _curClickMailId) = (index, mailId);
        CustomEventType.MailClickindexEvent.Dispatch(JsonArgs.Of(("index", index)));
        _mailDetailInfoPanel.UpdatePanel(mail);
    }

    /// <summary>Where claimed rewards fly from: the pictures in the panel's slots.</summary>
    public List<Node> GetMaillRewardTransforms() => _mailDetailInfoPanel.GetRewardIcons();

    private static int RowOf(int mailId) => _mailDetailInfos.FindIndex(mail => mail.id == mailId);

    private static void Report(int button) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Mailbox_Click", new() { ["Button_Click"] = button });

    private static void OnAutoReceivedButtonClicked()
    {
        Sfx.ClickButton.Play();
        List<int> ids = MailHelper.Instance.GetAllCanReceiveAllRewardMailIds();
        if (ids.Count == 0)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_MAIL_NOT_CAN_REWARD"));
            return;
        }

        MailHelper.Instance.CmdSetMailHasReadByIds(ids);
        Report(ClaimAll);
    }

    private static void OnAutoDelButtonClicked()
    {
        Sfx.ClickButton.Play();
        List<int> ids = MailHelper.Instance.GetAllHasReadMailIds();
        if (ids.Count == 0)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_MAIL_NOT_CAN_DEL"));
            return;
        }

        AlertDialog.Confirm(Funcs.GetLang("LANG_MAIL_DEL_CONTENT"), () =>
        {
            MailHelper.Instance.CmdDelMailDataByIds(ids);
            Report(DeleteRead);
        }, null, ("yesButtonText", Funcs.GetLang("LANG_OK")), ("noButtonText", Funcs.GetLang("LANG_NO")),
            ("needCloseAni", true));
    }

    private RectNode? OnItemGetItemByIndex(RecyclingList list, int index)
    {
        if (_mailDetailInfos.ElementAtOrDefault(index) is not { } mail)
            return null;
        RectNode row = list.TakeRow(MailScrollviewItem.TemplateName);
        row.Require<MailScrollviewItem>().OnItemUpdateData(this, mail, index);
        return row;
    }

    private void ShowWhetherEmpty()
    {
        bool hasMail = _mailDetailInfos.Count > 0;
        _notMailObject.Active = !hasMail;
        _listWell.Active = _mailDetailInfoPanel.Node.Active = _bulkButtons.Active = hasMail;
    }

    private void ReadMailUpdateCallBack(CEvent evt)
    {
        foreach (int id in Ids(evt))
        {
            int row = RowOf(id);
            if (row < 0)
                continue;
            _mailList.Refresh(row);
            if (_curClickMailIndex != -1 && _curClickMailIndex == row)
                _mailDetailInfoPanel.UpdatePanel(_mailDetailInfos[row], readsUnread: false);
        }
    }

    private void DelMailUpdateCallBack(CEvent evt)
    {
        int row = RowOf(_curClickMailId);
        if (row < 0)
        {
            _mailDetailInfoPanel.UpdatePanel(null);
            _curClickMailId = MailDetailInfo.NoId;
        }

        // The chosen row follows its mail, so that a press on its new row and the redraw after a claim both find it.
        _curClickMailIndex = row;
        // The list's extent follows the mailbox, so no empty rows are left to scroll past.
        _mailList.SetCount(_mailDetailInfos.Count);
        ShowWhetherEmpty();
        CustomEventType.MailClickindexEvent.Dispatch(JsonArgs.Of(("index", row)));
        // The event comes after a refusal too, when every mail is still there: then saying they went would be false.
        if (!Ids(evt).Any(static id => RowOf(id) >= 0))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_MAIL_DEL_READ_SUCCESS"));
    }

    private static IEnumerable<int> Ids(CEvent evt) =>
        evt._jsonArgs.Array("mail_id")?.Select(static id => (int)id) ?? [];
}
