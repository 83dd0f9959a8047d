/// <summary>Opening it is the month card's daily claim, so its opener makes sure that one is due.</summary>
public sealed partial class MonthCardDialog : Dialog
{
    public const string Picture = "shop/month-card";

    /// <summary>
    /// How long the dialog stays open before it can be closed.
    /// </summary>
    private const float ShowSeconds = 2.5f;

    private bool _aniShowOver;

    /// <summary>
    /// Has to come before InitView reads the day counts, which include today's claim. For a card
    /// bought on day 100 and opened on day 104 with 3 earlier claims, this makes 4 received; 5 days
    /// have begun, so 1 is missed and 25 remain.
    /// </summary>
    public override void InitData() => IAPShopHelper.Instance.CountMonthCardClaim();

    public override void InitView()
    {
        base.InitView();
        int[][] rewards = IAPShopHelper.MonthCardReward;
        ShopHelper.Instance.OnGetTheRewards(rewards, Defs.CurrencyAddSourceType.MonthCardReward, isBubble: true);
        // With no rows, or a first row too short to name type and ID, the icon stays empty.
        if (rewards is [[int type, int id, ..], ..])
            _rewardIcon.Sprite = Funcs.GetGoodsIconByType((Defs.GoodsType)type, id);
        _rewardCountText.Text = $"+{IAPShopHelper.MonthCardDailyCount}";

        (int received, int missed, int remaining) = IAPShopHelper.Instance.GetMonthCardDays();
        _receivedText.Say(() => Days("LANG_MONTH_CARD_RECEIVE_DAY", received));
        _missedText.Say(() => Days("LANG_MONTH_CARD_MISS_DAY", missed));
        _remainingText.Say(() => Days("LANG_MONTH_CARD_REMAIN_DAY", remaining));

        // The last day has no tomorrow.
        _nextDayText.Active = remaining > 0;
        SetClosable(false);
        // Tied to the dialog's node, which is the timer's target.
        Tweens.After(ShowSeconds, () => SetClosable(true)).WithTarget(Node);
    }

    public override void InitOver()
    {
        base.InitOver();
        Effects.Spawn(Effects.Confetti, _bgImage.Node);
        Effects.Attach(Effects.SparkleLoop, _rewardIcon.Node);
    }

    public override void OnCloseButtonClicked()
    {
        // Ignores a press during the opening wait, and a second one while the dialog is already
        // closing.
        if (!_aniShowOver || IsClosing)
            return;
        Sfx.ClickButton.Play();
        ShowDisappearAni();
    }

    private static string Days(string captionKey, int days) => $"{Funcs.GetLang(captionKey)}: <color=#DC7B46>{days}</color>";

    /// <summary>
    /// Keeps the flag and the look of the button in step, so that it is grey exactly while
    /// OnCloseButtonClicked refuses to close.
    /// </summary>
    private void SetClosable(bool isClosable)
    {
        _aniShowOver = isClosable;
        _sureButton.SetGrey(!isClosable);
        Funcs.SetGreenButtonTextGreyColor(_sureText, !isClosable);
    }
}
