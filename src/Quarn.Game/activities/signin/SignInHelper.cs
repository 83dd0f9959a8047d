using static Defs;

/// <summary>
/// The rules of the 30-day sign-in: one sign-in a UTC day by the server's clock, the rewards of a repeating table shown 30 days
/// to a page, and the HUD button's conditions. The dialog and the button show what this says and call it to sign.
/// </summary>
public sealed class SignInHelper : Singleton<SignInHelper>
{
    public const int PageDays = 30;
    public const string DialogName = "SignInDialog";
    public const string MainUIName = "SignInMainUI";

    private const string ButtonNeedsConstant = "TUTORIAL_SIGN_SCORE_COUNT";

    private SignInHelper() { }

    public SaveGameSignInData _saveGameSignInData => Saved;

    private static SaveGameSignInData Saved => SaveManager.Instance._rootSaveData.gameData.signInData;

    private static OrderedDictionary<int, TableSignInData> Rows => TableManager.Instance.GetArrayDatasGroup<TableSignInData>();

    /// <summary>The number of rows, after which the days repeat.</summary>
    public static int CycleLength => Rows.Count;

    /// <summary>Today's place in the cycle: p.</summary>
    public int GetCurPosition() => CycleLength == 0 ? 0 : Saved.curSignedInCount % CycleLength;

    /// <summary>Today's day on its page, 0 to 29: d.</summary>
    public int GetCurDayIndex() => GetCurPosition() % PageDays;

    /// <summary>The cycle position of the page's first day: p - d.</summary>
    public int GetPageStart() => GetCurPosition() - GetCurDayIndex();

    /// <summary>The day at a cycle position; an empty day where the table has no row.</summary>
    public static SignInDay GetDay(int position) => SignInDay.Of(Rows.GetValueOrDefault(position));

    /// <summary>The 30 days of the current page, in order.</summary>
    public SignInDay[] GetPageDays()
    {
        int start = GetPageStart();
        var days = new SignInDay[PageDays];
        for (int i = 0; i < PageDays; i++)
            days[i] = GetDay(start + i);
        return days;
    }

    /// <summary>Whether a sign-in may be made now.</summary>
    public bool IsSignInDue() => Saved.nextTimeForSignIn < NetManager.Instance._serverUTCTime;

    /// <summary>Milliseconds until the next sign-in opens; 0 or less once it has.</summary>
    public double GetSignInWaitMilliseconds() => Saved.nextTimeForSignIn - NetManager.Instance._serverUTCTime;

    /// <summary>
    /// The progress count of the page, for "{0} of 30". Right after the 30th sign of a page it reads 30; a dialog opened later
    /// reads 0, as the next page has begun.
    /// </summary>
    public int GetProgressCount(bool isJustSigned)
    {
        int count = Saved.curSignedInCount;
        return isJustSigned && count != 0 && count % PageDays == 0 ? PageDays : count % PageDays;
    }

    /// <summary>Whether the HUD shows the button: enough orders completed and land owned.</summary>
    public static bool IsMainUiVisible()
    {
        int[] needs = SysConfig.Get<int[]>(ButtonNeedsConstant);
        int blocks = SaveManager.GetSavedMapData()?.curBlockTotalNum ?? 0;
        return GoodsOrderHelper.Instance.GetCompleteOrderCount() >= needs[0] && blocks >= needs[1];
    }

    /// <summary>Spends a diamond day's price. On a shortfall the player is offered the shop and nothing is spent.</summary>
    public static bool PayDiamonds(SignInDay day) =>
        CurrencyHelper.Instance.SubCurrencyNum(CurrencyType.Diamond, day.DiamondPrice, ShopOpenUiType.SignIn);

    /// <summary>
    /// Signs in for today and pays the day's reward <paramref name="multiplier"/> times: coins and diamonds at once, without
    /// the change event, which the dialog's fly effects send; items as one colour bubble per multiple under the camera. Null,
    /// changing nothing, when no sign-in is due or the day gives nothing.
    /// </summary>
    public SignInResult? SignInAndGetReward(int multiplier)
    {
        SignInDay day = GetDay(GetCurPosition());
        if (!IsSignInDue() || !day.CanSign)
            return null;
        int times = Math.Max(multiplier, 1);

        // First, and by the server's clock: whatever the grant writes must never allow a second sign-in today.
        Saved.nextTimeForSignIn = NextServerMidnight();
        Saved.curSignedInCount++;
        SignInResult result = day.Kind == SignInRewardKind.Cell
            ? new(day, times, day.Amount, 0, GiveItems(day, times))
            : GiveMoney(day, times);
        SaveManager.Instance.SaveLocalDatas();
        return result;
    }

    /// <summary>The next 00:00 UTC after the server's now, in milliseconds.</summary>
    public static double NextServerMidnight()
    {
        const double Day = TimeSpan.MillisecondsPerDay;
        return (Math.Floor(NetManager.Instance._serverUTCTime / Day) + 1) * Day;
    }

    private static SignInResult GiveMoney(SignInDay day, int times)
    {
        CurrencyType kind = day.Kind == SignInRewardKind.Coin ? CurrencyType.Coin : CurrencyType.Diamond;
        int total = day.Amount * times;
        int before = CurrencyHelper.Instance.GetCurrencyNum(kind);
        CurrencyHelper.Instance.AddCurrencyNum(kind, total, CurrencyAddSourceType.SignIn, ignoreUpperLimitNum: true, sendModifyEvent: false);
        return new SignInResult(day, times, total, before, []);
    }

    private static List<Bubble> GiveItems(SignInDay day, int times)
    {
        List<Bubble> bubbles = [];
        GridPos under = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        for (int i = 0; i < times; i++)
        {
            JObject contents = BubbleContents.OfNewItems(Enumerable.Repeat(day.ItemId, Math.Max(day.Amount, 0)));
            contents["cloneCDTime"] = -1;
            contents["cloneOnCellMergeCount"] = -1;
            bubbles.Add(BubbleHelper.Instance.CreateBubble(BubbleType.Color, under, isPreset: false, contents));
        }

        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", bubbles);
        return bubbles;
    }
}
