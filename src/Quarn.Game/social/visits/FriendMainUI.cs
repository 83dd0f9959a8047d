/*
 * Handles one press as three parallel requests and joins their outcomes. The press registers a
 * callback and takes a waiting reference for each request; every answer, time-outs included,
 * passes through Heard, which gives both back and hands the outcome to CheckRequestState. That
 * method collects the outcomes in _requestState, which each press starts afresh, and acts when the
 * last of the three is in.
 */
using static Defs;

/// <summary>
/// The HUD's friends button on the own map. It fetches the friends, requests and gifts side by side, and opens the friends
/// dialog once all three have answered, with whatever came.
/// </summary>
public sealed class FriendMainUI : BaseMainUI
{
    private const float WordsPreDelay = 0.5f;
    /// <summary>
    /// Must equal the number of requests that OnFriendButtonClicked sends: with a higher number the
    /// dialog would never open, with a lower one it would open too early.
    /// </summary>
    private const int ListRequestCount = 3;

    private Label _titleText = null!;
    /// <summary>
    /// Keeps Destroy from removing a listener that Init has not added.
    /// </summary>
    private bool _listens;
    /// <summary>
    /// Null from the press until its first outcome arrives.
    /// </summary>
    private List<RequestResult>? _requestState;

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public override void Init(JObject? jsonArgs = null)
    {
        Node.Name = nameof(FriendMainUI);
        this.Listen(CustomEventType.LangeChangeNotice, OnLangeUpdataNotice);
        _listens = true;
        OnLangeUpdataNotice(null);
    }

    public override void Destroy()
    {
        if (_listens)
            CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);
        _listens = false;
    }

    public void OnLangeUpdataNotice(CEvent? evt) => _titleText.Text = Funcs.GetLang("LANG_FRIEND");

    public void OnFriendButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        // Leaves before any callback or waiting reference is taken, so there is nothing to undo.
        if (!NetManager.Instance._isConnected)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"), WordsPreDelay);
            return;
        }

        // Outcomes left from an earlier press must not count towards this one's three.
        _requestState = null;
        // All callbacks are in place before the first request goes out, so no answer can arrive
        // unheard. Each key must be the one that Heard later clears, which is why it is passed
        // back to it.
        Friends.SetRequestCallback(FriendsProtocolType.FriendList, FriendsHelper.FriendListKey, OnReponseFriendList);
        Friends.SetRequestCallback(FriendsProtocolType.ApplyList, FriendsHelper.ApplyListKey, OnReponseApplyList);
        Friends.SetRequestCallback(FriendsProtocolType.GiftList, FriendsHelper.GiftListKey, OnReponseGiftList);
        ViewManager.Instance.AddWaitingRef();
        Friends.SendGetFriendsListRequest();
        ViewManager.Instance.AddWaitingRef();
        Friends.SendGetApplyDataRequest();
        ViewManager.Instance.AddWaitingRef();
        Friends.SendGetReceivedGiftListRequest();
    }

    /// <summary>
    /// The reply's content is not read here; only how the request ended matters to the button.
    /// </summary>
    public void OnReponseFriendList(bool isTimeout, bool isReturnSuccess, string key, JObject? reply) =>
        Heard(FriendsProtocolType.FriendList, key, isTimeout, isReturnSuccess);

    public void OnReponseApplyList(bool isTimeout, bool isReturnSuccess, string key, JObject? reply) =>
        Heard(FriendsProtocolType.ApplyList, key, isTimeout, isReturnSuccess);

    public void OnReponseGiftList(bool isTimeout, bool isReturnSuccess, string key, JObject? reply) =>
        Heard(FriendsProtocolType.GiftList, key, isTimeout, isReturnSuccess);

    /// <summary>Collects the outcomes of one press; the third decides.</summary>
    public void CheckRequestState(FriendsProtocolType type, bool isTimeout, bool isReturnSuccess)
    {
        _requestState ??= [];
        _requestState.Add(
            new RequestResult { _requestType = type, _requestTimeout = isTimeout, _requestSuccess = isReturnSuccess });
        if (_requestState.Count < ListRequestCount)
            return;
        // A server refusal is not a time-out: two time-outs and one refusal still open the dialog,
        // and only three time-outs give the message.
        if (_requestState.TrueForAll(static result => result._requestTimeout))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_TIME_OUT"), WordsPreDelay);
        else
            ViewManager.Instance.ShowDialog("FriendsDialog");
    }

    [Template(Folder + nameof(FriendMainUI))]
    private static Node Create() => new FriendMainUI().Layout();

    private RectNode Layout() => Ui.Box(nameof(FriendMainUI),
        Theme.HudButton("FriendButton", Tone.Blue, VisitArt.Friends, Words.Of("LANG_FRIEND"), OnFriendButtonClicked)
            .Bind(out _titleText)).Sized(96).With(this);

    /// <summary>
    /// Gives back what the press took for this request. The waiting reference goes first, so the
    /// last outcome opens the dialog or shows its message after all three are released.
    /// </summary>
    private void Heard(FriendsProtocolType type, string key, bool isTimeout, bool isReturnSuccess)
    {
        Friends.ClearRequestCallbackFunc(type, key);
        ViewManager.Instance.SubWaitingRef();
        CheckRequestState(type, isTimeout, isReturnSuccess);
    }
}
