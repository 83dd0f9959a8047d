/*
 * Shows the visited friend and runs the gift and like gestures against the server. Init fills the
 * card from FriendsHelper's _visitedFriendInfo. A press passes the local checks, registers a
 * callback under the friend's uid, takes a waiting reference and disables its button; the matching
 * finish method first undoes all this through Heard and then reads the reply. Replies change the
 * visited copy and _friendHomeIsFriend, which later presses are checked against, and ShowIconState
 * turns the result into a pulsing or a faded icon.
 */
using static Defs;

/// <summary>
/// The HUD on a friend's map: who lives here, a gift and a like that can each be given once a day, and the way home. It shows
/// the copy of the friend that the visit made, and changes only that copy.
/// </summary>
public sealed partial class FriendMapMainUI : BaseMainUI
{
    private const float GivenAlpha = 0.3f;
    private const float PulseSeconds = 0.5f;
    /// <summary>
    /// With two halves of 0.5 seconds, one round of the pulse lasts 1.1 seconds.
    /// </summary>
    private const float PulseRest = 0.1f;
    private const int GiftHabit = 1;
    private const int LikeHabit = 2;

    /// <summary>
    /// The ids by which ShowIconState finds and stops a running pulse. They must differ, or giving
    /// the gift would also stop the like's pulse.
    /// </summary>
    private readonly string _giftIconTweening = "FriendMapMainUI_giftIconTweenAni";
    private readonly string _likeIconTweening = "FriendMapMainUI_likeIconTweenAni";

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public override void Init(JObject? jsonArgs = null)
    {
        // X is set, not added to, so running Init again does not push the roots further; Y keeps
        // the layout's value.
        foreach (RectNode root in (ReadOnlySpan<RectNode>)[_leftTopRoot, _leftBottomRoot])
            root.AnchoredPosition = root.AnchoredPosition with { X = Funcs.GetBandWidth() };
        // OnBackButtonClicked turns the button off and nothing else turns it on again.
        _backButton.Interactable = true;

        // A visit always knows whom it visits; a map entered otherwise shows only the way home.
        FriendInfo? friend = Friends._visitedFriendInfo;
        _leftTopRoot.Active = _giftButton.Node.Active = _likeButton.Node.Active = friend != null;
        if (friend == null)
            return;

        _headImage.Sprite = FriendNames.Portrait(friend._headID);
        // A friend without a name is shown by uid.
        Funcs.SetTextWithEllipsis(_nameText, friend._friendName.Length > 0 ? friend._friendName : friend._friendUID);
        _blockCountText.Text = friend._blockCount.ToText();
        _roleCountText.Text = friend._roleCount.ToText();
        _popularityText.Text = friend._popularityCount.ToText();
        ChangeLikeButtonState(friend._isToLike);
        ChangeGiftButtonState(friend._isToGift);
    }

    public void ChangeGiftButtonState(bool todaySended) =>
        ShowIconState(_giftIconImage, _giftIconTweening, todaySended, GiftPulse);

    public void ChangeLikeButtonState(bool todaySended) =>
        ShowIconState(_likeIconImage, _likeIconTweening, todaySended, LikePulse);

    public void OnGiftButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The tests run in this order and stop at the first that fails, so a press that is refused
        // locally never goes on to the network check and its tip.
        if (Friends._visitedFriendInfo is not { } friend
            || RefusedLocally(friend._isToGift, "LANG_FRIEND_GIFT_FINISH") || !Funcs.CheckNetStateAndShowTip())
            return;

        // Off until Heard turns it on again, so a second press cannot send another gift while the
        // first is unanswered.
        _giftButton.Interactable = false;
        string uid = friend._friendUID;
        // Registered before the request is sent, under the same uid that Heard clears on the
        // answer.
        Friends.SetRequestCallback(FriendsProtocolType.SendGiftToFriend, uid, OnRequestSendGiftToFriendFinish);
        ViewManager.Instance.AddWaitingRef();
        Friends.SendGiftToFriendRequest(uid);
        ReportHabit(GiftHabit);
    }

    public void OnRequestSendGiftToFriendFinish(bool isTimeout, bool isReturnSuccess, string uid, JObject? reply)
    {
        // Runs before any early return: a time-out or an error must also free the button and the
        // waiting reference.
        Heard(FriendsProtocolType.SendGiftToFriend, uid, _giftButton);
        // The visit may have ended while the request ran; without a visited friend there is no
        // copy to change, and the reply is dropped.
        if (Outcome(isTimeout, isReturnSuccess, reply) is not { } answer || Friends._visitedFriendInfo is not { } friend)
            return;

        if (FriendReply.Bool(answer, "status"))
        {
            friend._isToGift = true;
            Say("LANG_FRIEND_GIFT_SUCCESS");
            ChangeGiftButtonState(true);
            return;
        }

        NoteIfNoLongerFriends(answer);
        // A refusal because today's gift was already given brings the copy up to date, so the next
        // press is refused locally. Any other refusal leaves the icon pulsing and the gift open to
        // another try.
        if (!FriendReply.Bool(answer, "is_given_gifts"))
            return;
        friend._isToGift = true;
        Say("LANG_FRIEND_GIFT_FINISH");
        ChangeGiftButtonState(true);
    }

    public void OnLikeButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (Friends._visitedFriendInfo is not { } friend
            || RefusedLocally(friend._isToLike, "LANG_FRIEND_LIKE_FINISH") || !Funcs.CheckNetStateAndShowTip())
            return;

        string uid = friend._friendUID;
        Friends.SetRequestCallback(FriendsProtocolType.GiveFriendLike, uid, OnRequestGiveFriendLikeFinish);
        ViewManager.Instance.AddWaitingRef();
        Friends.SendLikeToFriendRequest(uid);
        ReportHabit(LikeHabit);
        _likeButton.Interactable = false;
    }

    public void OnRequestGiveFriendLikeFinish(bool isTimeout, bool isReturnSuccess, string uid, JObject? reply)
    {
        Heard(FriendsProtocolType.GiveFriendLike, uid, _likeButton);
        if (Outcome(isTimeout, isReturnSuccess, reply) is not { } answer || Friends._visitedFriendInfo is not { } friend)
            return;

        if (FriendReply.Bool(answer, "status"))
        {
            friend._isToLike = true;
            // The new count is worked out here, not read from the reply: 12 becomes 13. The
            // already-liked case below leaves the number alone, since this press added nothing.
            friend._popularityCount++;
            _popularityText.Text = friend._popularityCount.ToText();
            Say("LANG_FRIEND_LIKE_SUCCESS");
            ChangeLikeButtonState(true);
            return;
        }

        NoteIfNoLongerFriends(answer);
        // As with the gift, only a stated earlier like marks today's as given.
        if (!FriendReply.Bool(answer, "is_give_like"))
            return;
        Say("LANG_FRIEND_LIKE_FINISH");
        friend._isToLike = true;
        ChangeLikeButtonState(true);
    }

    public void OnBackButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Stops a second press from starting the clouds and the scene change again.
        _backButton.Interactable = false;
        // The scene changes in the clouds' callback, after the music is stopped, and not at the
        // press itself.
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, static () =>
        {
            MediaManager.Instance.StopMusic();
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
        });
    }

    private static void Say(string key) => ViewManager.Instance.ShowFloatWords(Funcs.GetLang(key));

    private static void ReportHabit(int kind) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Habit", new() { ["Gifts_Like"] = kind });

    /// <summary>Whether the press ends here, told why: the friendship is over, or today's is given.</summary>
    private static bool RefusedLocally(bool givenToday, string givenKey)
    {
        // The ended friendship is told first, so a player who has also given today sees one
        // message and not two.
        if (!Friends._friendHomeIsFriend)
            Say("LANG_FRIEND_NOLONGR");
        else if (givenToday)
            Say(givenKey);
        return !Friends._friendHomeIsFriend || givenToday;
    }

    /// <summary>
    /// The counterpart of what a press sets up, shared by both gestures: callback, waiting
    /// reference and disabled button.
    /// </summary>
    private static void Heard(FriendsProtocolType type, string uid, Button button)
    {
        Friends.ClearRequestCallbackFunc(type, uid);
        ViewManager.Instance.SubWaitingRef();
        button.Interactable = true;
    }

    /// <summary>The reply to act on; a time-out is told, and a server error ends it quietly.</summary>
    private static JObject? Outcome(bool isTimeout, bool isReturnSuccess, JObject? reply)
    {
        if (isTimeout)
            Say("LANG_NET_TIME_OUT");
        // Null stands for a time-out, a failure or a missing reply alike, so the callers need a
        // single test.
        return isTimeout || !isReturnSuccess ? null : reply;
    }

    // Only a stated false ends the friendship here: a refusal that does not say leaves the gift and like to the server.
    private static void NoteIfNoLongerFriends(JObject answer)
    {
        if (FriendReply.Bool(answer, "is_friends", fallback: true))
            return;
        // From here on RefusedLocally stops both gestures without asking the server.
        Friends._friendHomeIsFriend = false;
        Say("LANG_FRIEND_NOLONGR");
    }

    /// <summary>
    /// Safe to call repeatedly for a gesture not yet given: a pulse already running under the id is
    /// left alone, so two never work on one icon. Once given, the pulse is stopped and the icon
    /// fades to 0.3.
    /// </summary>
    private void ShowIconState(Image icon, string tweenId, bool todaySended, Func<Image, Sequence> pulse)
    {
        if (todaySended)
        {
            Tweens.Kill(tweenId);
            icon.Color = Color.White.WithAlpha(GivenAlpha);
        }
        else if (!Tweens.Exists(tweenId))
        {
            pulse(icon).Wait(PulseRest).WithLoops(Tween.Forever).WithId(tweenId).WithTarget(Node);
        }
    }

    private static Sequence GiftPulse(Image icon) => Tweens.Sequence()
        .Append(icon.Node.TweenScale(1.2f, PulseSeconds).WithEase(Ease.Linear))
        .Append(icon.Node.TweenScale(1, PulseSeconds).WithEase(Ease.Linear));

    /// <summary>
    /// Unlike the gift's pulse, which swells to 1.2 and returns to 1, this one goes to full size
    /// first and then shrinks to 0.8.
    /// </summary>
    private static Sequence LikePulse(Image icon) => Tweens.Sequence()
        .Append(icon.Node.TweenScale(1, PulseSeconds).WithEase(Ease.Linear))
        .Append(icon.Node.TweenScale(0.8f, PulseSeconds).WithEase(Ease.Linear));
}
