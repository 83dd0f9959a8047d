/*
 * Shows the hang-up slots as a row of cards that scrolls sideways, and keeps them in step with
 * HangUpHelper. InitData subscribes and asks the server for the task list, InitView builds the
 * cards, and replies come back as events whose "index" picks the card to refresh. A card's place
 * in _hangUpscrollviewItemList is its slot number, on which the events and the reward icons rely.
 * Tutorial events lock and free the scrolling through _btutorialIng. The close button finishes the
 * hang-up tutorials before it ends the listeners.
 */
using static Defs;

/// <summary>A row of cards, one for each hang-up slot.</summary>
public sealed class HangUpDialog : Dialog
{
    private const float NoticeDelay = 1;
    private const float ScrollDelay = 0.3f;
    private const int TutorialStepBegun = 0;
    private const int TutorialStepEnded = 1;

    private readonly List<HangUpScrollviewItem> _hangUpscrollviewItemList = [];
    private ScrollView _scrollviewRect = null!;
    private RectNode _cards = null!;
    private RectNode _raycastTargetImage = null!;
    private bool _btutorialIng;

    private static SaveGameHangUpData Saved => HangUpHelper._saveHangUpData;

    /// <summary>
    /// A negative saved time means no cooldown. A time ahead of the server's clock counts as just
    /// now, through the Max with 0. With an interval of 300, a video 120 ago still cools down and
    /// one 300 ago no longer does.
    /// </summary>
    public static bool GetPlayRewardVideoCding() =>
        Saved.playRewardVideoTime >= 0
        && Math.Max(Funcs.ServerTime - Saved.playRewardVideoTime, 0)
        < SysConfig.Get<int>("HANGUP_REWARD_VIDEO_CD_INTERVAL");

    public override void InitData()
    {
        this.Listen(CustomEventType.ReceiveHangupReward, UpdateHangUpEventCallBack);
        this.Listen(CustomEventType.StartToHangUp, UpdateHangUpEventCallBack);
        this.Listen(CustomEventType.UpdateHangupInfo, UpdateHangUpEventCallBack);
        this.Listen(CustomEventType.TutorialStateChange, UpdateTutoriaEventCallBack);
        SDKManager.Instance.RequestRewardVideoAd();
        // Asked for after the listeners are in place, since the reply announces UpdateHangupInfo
        // for each slot.
        HangUpHelper.Instance.GetCurHangUpList();
    }

    public override void InitView()
    {
        base.InitView();
        // Blocks input from the start, so nothing can be pressed during the delay before the
        // notice.
        _raycastTargetImage.Active = Saved.isFirstEnterHangup;
        if (Saved.isFirstEnterHangup)
            Tweens.After(NoticeDelay, ShowFirstNotice).WithTarget(Node);

        // The index serves as the slot's key too, so the table's keys must run from 0 without
        // gaps.
        for (int index = 0; index < HangUpHelper.Slots.Count; index++)
        {
            _cards.Holding(HangUpScrollviewItem.Build($"Card{index}").Bind(out HangUpScrollviewItem card));
            _hangUpscrollviewItemList.Add(card);
            card.InitItemInfo(index);
            card.UpdateItemInfo();
        }
    }

    public override void InitControl()
    {
        base.InitControl();
        _scrollviewRect.Horizontal = false;
        // Reads _btutorialIng when the delay ends, so a tutorial that begins within those 0.3
        // seconds keeps the row locked.
        Tweens.After(ScrollDelay, () => _scrollviewRect.Horizontal = !_btutorialIng).WithTarget(Node);
    }

    public override void InitOver()
    {
        base.InitOver();
        // Opening the dialog is what the altar's hand asked for. Clearing the flag stops
        // UpdateHangupMapEffect from showing it again, and the next line hides the one already
        // there.
        Saved.isShowTip = false;
        AltarOpening.Altar?.SetWeakTutorialHandIsActive(false);
    }

    public override void OnCloseButtonClicked()
    {
        // A second click while the dialog closes would finish the tutorials and remove the
        // listeners twice.
        if (IsClosing)
            return;
        Sfx.ClickButton.Play();
        TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialHangUpClose, needNextTutorial: true);
        TutorialHelper.Instance.FinishAllHangupTutorial();
        base.OnCloseButtonClicked();
        RemoveEventListener();
    }

    /// <summary>What the hang-up tutorial masks, by its steps' order: the first card, its start button, the close button.</summary>
    public IReadOnlyList<Node> GetTutorialTargets() =>
        [_hangUpscrollviewItemList[0].Node, _hangUpscrollviewItemList[0].StartButton, Node.Require("BgImage/CloseButton")];

    /// <summary>The cards follow the slots' tasks alone, so a change in the map's items asks nothing of them.</summary>
    public void UpdateHangUpEventCellCountCallBack(CEvent evt) { }

    /// <summary>Stops listening and the cards' timers as the dialog closes; the node's end would do it only later.</summary>
    public void RemoveEventListener()
    {
        CustomEventType.ReceiveHangupReward.RemoveListener(UpdateHangUpEventCallBack);
        CustomEventType.StartToHangUp.RemoveListener(UpdateHangUpEventCallBack);
        CustomEventType.UpdateHangupInfo.RemoveListener(UpdateHangUpEventCallBack);
        CustomEventType.TutorialStateChange.RemoveListener(UpdateTutoriaEventCallBack);
        _hangUpscrollviewItemList.ForEach(static card => card.OnItemExit());
    }

    /// <summary>Where a slot's rewards fly from.</summary>
    public IReadOnlyList<Node> GetCurIndexRewardImageTransforms(int index) => [.. _hangUpscrollviewItemList[index].RewardIcons];

    [Template("Prefabs/Dialogs/HangUpDialog")]
    private static Node Create() => new HangUpDialog().Layout();

    /// <summary>
    /// The flag is cleared in the notice's callback, not when the notice appears, so a player who
    /// leaves before that meets it again. The blocker is lifted there too, once the tutorial has
    /// been activated.
    /// </summary>
    private void ShowFirstNotice() => AlertDialog.Notice(Funcs.GetLang("LANG_HANGUP_FIRST_ENTER_DESC"), () =>
    {
        Saved.isFirstEnterHangup = false;
        TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialHangUpOpened);
        _raycastTargetImage.Active = false;
    }, ("UIOrder", (int)UISortOrder.AlertHangupOrder));

    private void UpdateHangUpEventCallBack(CEvent evt)
    {
        // An event without an index gives -1, and one that comes before the cards are built finds
        // an empty list; both yield null and are ignored.
        if (!IsClosing)
            _hangUpscrollviewItemList.ElementAtOrDefault(evt._jsonArgs.Int("index", -1))?.UpdateItemInfo();
    }

    private void UpdateTutoriaEventCallBack(CEvent evt)
    {
        int state = evt._jsonArgs.Int("state", -1);
        // The beginning of any tutorial locks the row, but only the end of TutorialHangUpStart
        // frees it. The end of TutorialHangUpUnlock, for one, returns below and leaves the lock as
        // it was.
        bool freesCards = state == TutorialStepEnded
            && evt._jsonArgs.Int("tutorialType") == (int)TutorialType.TutorialHangUpStart;
        if (state != TutorialStepBegun && !freesCards)
            return;
        _btutorialIng = !freesCards;
        _scrollviewRect.Horizontal = freesCards;
    }

    private RectNode Layout() => Theme.Dialog(this, 980, 590,
        Theme.Title(Words.Of("LANG_HANGUP_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Well("Well", 900, 484).At(0, -6).Holding(
            Theme.Scroll("Scroll", Ui.Row("Cards", 12).Bind(out _cards), horizontal: true).Fill(new Insets(12, 4))
                .Bind(out _scrollviewRect)))
        .Holding(Ui.Blocker("NoticeBlocker").Bind(out _raycastTargetImage));
}
