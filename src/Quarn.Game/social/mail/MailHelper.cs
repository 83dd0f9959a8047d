using static Defs;

/// <summary>
/// The player's server mailbox: the list, reading (which claims a mail's rewards) and deleting read mails. The server
/// writes every mail; the screens read <see cref="_mailListDetailInfo"/> and redraw on the events sent here.
/// </summary>
public sealed partial class MailHelper : Singleton<MailHelper>
{
    private const string MailIdsKey = "mail_id";
    private const int HasRewards = 0;
    private const int NoRewards = -1;
    private const int NotReceived = -1;

    private bool _bIsInitHelper;

    private MailHelper() { }

    /// <summary>The mailbox, in the order of the last list. A list reply replaces the object.</summary>
    public List<MailDetailInfo> _mailListDetailInfo { get; private set; } = [];

    private static SaveGameMailData _saveMailData => SaveManager.Instance._rootSaveData.gameData.mailData;

    /// <summary>Whether some mail is unread: the home button shows while one is.</summary>
    public bool HasUnread => _mailListDetailInfo.Exists(static mail => !mail.status);

    /// <summary>
    /// Fetches the list at the first set-up of this instance only; later set-ups leave it. Offline it asks nothing and says
    /// nothing, since the player asked for nothing: the mailbox stays empty until a gift code fetches it.
    /// </summary>
    public override void Init()
    {
        if (_bIsInitHelper)
            return;
        _bIsInitHelper = true;
        if (NetManager.Instance._isConnected)
            CmdGetMailListInfo();
        else
            GFuncs.SLog("[Net] Offline at the first home entry: the mailbox is not fetched.");
    }

    /// <summary>Nothing waits for the rest of the set-up: the list comes with its own reply.</summary>
    public void InitOver() { }

    public void CmdGetMailListInfo() => Funcs.SendCmd(NetCmd.GetMailList, AccountHelper.Identity(), OnMailList, TimedOut);

    /// <summary>One request for all the ids; its reply grants each mail that it marks read.</summary>
    public void CmdSetMailHasReadByIds(IReadOnlyList<int> ids)
    {
        int[] asked = [.. ids];
        Funcs.SendCmd(NetCmd.ReadMail, AccountHelper.Identity((MailIdsKey, new JArray(asked))), reply =>
        {
            if (Funcs.IsServerError(reply))
                return;
            if (IsConfirmed(reply))
                SetMailInfoHasReadByIds(asked);
            CustomEventType.MailSetHasReadEvent.Dispatch(IdsArgs(asked));
            CustomEventType.MailDataUpdateEvent.Dispatch();
        }, TimedOut);
    }

    public void CmdDelMailDataByIds(IReadOnlyList<int> ids)
    {
        int[] asked = [.. ids];
        Funcs.SendCmd(NetCmd.DelReadMail, AccountHelper.Identity((MailIdsKey, new JArray(asked))), reply =>
        {
            if (Funcs.IsServerError(reply))
                return;
            if (IsConfirmed(reply))
                DelMailInfoByIds(asked);
            CustomEventType.MailDelInfoEvent.Dispatch(IdsArgs(asked));
        }, TimedOut);
    }

    /// <summary>
    /// Marks the listed mails read and grants their rewards. A mail that is already read is skipped: two claims whose
    /// replies both come back confirmed must pay once.
    /// </summary>
    public void SetMailInfoHasReadByIds(IEnumerable<int> ids)
    {
        bool isGranted = false;
        foreach (int id in ids)
        {
            if (Find(id) is not { status: false } mail)
                continue;
            mail.status = true;
            if (!mail.HasReward)
                continue;
            List<Node>? from = ViewManager.Instance.GetDialogByType<MailDialog>()?.GetMaillRewardTransforms();
            ShopHelper.Instance.OnGetTheRewards(mail.reward, CurrencyAddSourceType.MailReward, from,
                forceShowTips: true, ignoreUpperLimitNum: true, isBubble: true);
            isGranted = true;
        }

        // The server has paid out: what it gave must not be lost to a crash before the next save.
        if (isGranted)
            SaveManager.Instance.SaveAtFrameEnd();
    }

    /// <summary>Removes the first mail of each id; ids that are not listed are skipped.</summary>
    public void DelMailInfoByIds(IEnumerable<int> ids)
    {
        foreach (int id in ids)
        {
            if (Find(id) is { } mail)
                _mailListDetailInfo.Remove(mail);
        }
    }

    public List<int> GetAllHasReadMailIds() => IdsWhere(static mail => mail.status);

    public List<int> GetAllCanReceiveAllRewardMailIds() => IdsWhere(static mail => !mail.status && mail.HasReward);

    /// <summary>The unread mails without rewards, which showing reads.</summary>
    public List<int> GetCurAllHasReadMail() => IdsWhere(static mail => !mail.status && !mail.HasReward);

    public MailDetailInfo? Find(int id) => _mailListDetailInfo.Find(mail => mail.id == id);

    private static JObject IdsArgs(int[] ids) => JsonArgs.Of((MailIdsKey, new JArray(ids)));

    private static bool IsConfirmed(JObject reply) =>
        reply["status"] is JValue { Type: JTokenType.Boolean } status && (bool)status;

    private static void TimedOut(WebRequest request) => GFuncs.SLog($"[Net] {request.Address} timed out.");

    private List<int> IdsWhere(Predicate<MailDetailInfo> match) =>
        [.. _mailListDetailInfo.Where(mail => match(mail)).Select(static mail => mail.id)];

    private void OnMailList(JObject reply)
    {
        if (Funcs.IsServerError(reply))
            return;
        // A reply without a list says nothing about the mailbox, so the one shown stays.
        if (reply["list"] is not JArray rows)
        {
            Log.Warning("The mail list reply has no list; the mailbox is kept as it was.");
            return;
        }

        List<MailDetailInfo> mails = [];
        foreach (JToken row in rows)
        {
            if (MailDetailInfo.FromRow(row) is { } mail)
                mails.Add(mail);
            else
                Log.Warning("A mail without a usable id is left out of the mailbox.");
        }

        _mailListDetailInfo = mails;
        ReportFirstSightings();
        CustomEventType.MailDataUpdateEvent.Dispatch();
    }

    /// <summary>Each mail goes to analytics once in the life of the save.</summary>
    private void ReportFirstSightings()
    {
        bool isNew = false;
        foreach (MailDetailInfo mail in _mailListDetailInfo)
        {
            if (!_saveMailData.MailOpenInfo.TryAdd(mail.id, true))
                continue;
            isNew = true;
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Mailbox", new()
            {
                ["Mail_Number"] = mail.id,
                ["Gifts_Type"] = mail.HasReward ? HasRewards : NoRewards,
                ["Receive_YesorNo"] = NotReceived,
            });
        }

        if (isNew)
            SaveManager.Instance.MarkChanged();
    }
}
