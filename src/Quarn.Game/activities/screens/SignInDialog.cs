/*
 * Loads one page of the sign-in calendar and keeps it current while the dialog is open. InitData
 * copies the position and days from SignInHelper, then InitView draws the cells from that copy.
 * Proc keeps asking the helper whether a sign-in is due and switches today's cell between
 * highlight and countdown, along with the button. The page index _curSignInDayIndex ties these
 * together: signing advances it, and Proc follows it to the next cell.
 */
using static Defs;

/// <summary>
/// The 30-day sign-in: a page of 30 days, today's lit or counting down to the next UTC midnight, and the button that signs,
/// free, for a video or for diamonds as the day says. Declining the offer still signs, once.
/// </summary>
public sealed partial class SignInDialog : Dialog
{
    private const string RolePicture = "Textures/Pics/juese";
    private const string SignKey = "LANG_SIGNIN_TEXT";
    private const string SignedKey = "LANG_SIGNEDIN_TEXT";
    private const string Highlight = "<color=#1c9fea>{0}</color>";
    /// <summary>
    /// Index 18 opens the fourth of five rows; from there on the page is shown scrolled to its
    /// bottom.
    /// </summary>
    private const int LowerHalfFrom = 18;

    private SignInDay[] _days = [];
    /// <summary>
    /// For a cycle position of 34 this is 4, the position below is 34 and the page start is 30. Use
    /// this one for _items and _days, and the position for SignInHelper.GetDay.
    /// </summary>
    private int _curSignInDayIndex;
    private int _curSignInDayIndexInDatasGroup;
    private int _curSignInDayStartIndexInDatasGroup;
    private int _curSignInDayEndIndexInDatasGroup = SignInHelper.PageDays - 1;
    private bool _cdShowing;
    /// <summary>
    /// Null until first set, so the first SetButtonEnabled call takes effect even when it passes
    /// false.
    /// </summary>
    private bool? _buttonEnabled;

    private static SignInHelper SignIn => SignInHelper.Instance;

    /// <summary>Today's day on the page, 0 to 29; 30 once the page's last day is signed.</summary>
    public int CurrentDay => _curSignInDayIndex;

    /// <summary>
    /// Must run before InitView, which indexes _days for all 30 cells. The picture loaded here is
    /// released in OnDestroyed.
    /// </summary>
    public override void InitData()
    {
        base.InitData();
        ResManager.Instance.LoadResToScene(RolePicture);
        _curSignInDayIndexInDatasGroup = SignIn.GetCurPosition();
        _curSignInDayIndex = SignIn.GetCurDayIndex();
        _curSignInDayStartIndexInDatasGroup = SignIn.GetPageStart();
        _curSignInDayEndIndexInDatasGroup = _curSignInDayStartIndexInDatasGroup + SignInHelper.PageDays - 1;
        _days = SignIn.GetPageDays();
    }

    public override void InitView()
    {
        base.InitView();
        _title.Say("LANG_SIGNIN_TITLE");
        // Not just signed, so a dialog opened after a completed page reads 0.
        ShowProgress(SignIn.GetProgressCount(isJustSigned: false));
        _signInText.Say(SignKey);
        for (int i = 0; i < _items.Length; i++)
            ShowDay(i);
        if (_curSignInDayIndex >= LowerHalfFrom)
        {
            // The page's size is known only once it is laid out.
            Quarn.Engine.Layout.Force(_scrollview.Content);
            // Takes the vertical position from 1, the top, down to 0, the bottom.
            _scrollview.NormalizedPosition -= Vector2.UnitY;
        }
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        // The clip area is a world rectangle taken once, so it is read after the appear animation,
        // when the scroll view is in its final place.
        _selectedParticles.ClipArea = _scrollRect.WorldRect;
    }

    public override void Proc()
    {
        base.Proc();
        // After the page's last day is signed the index is 30, one past the last cell.
        if (_curSignInDayIndex >= SignInHelper.PageDays)
            return;
        SignInDayCell today = _items[_curSignInDayIndex];
        // Signing raises the count, so when today is already signed this cell is the next day's,
        // and it carries the wait until midnight. Checking here lets an open dialog turn signable
        // as midnight passes.
        if (!SignIn.IsSignInDue())
        {
            _selectedEffect.Active = false;
            today.CDTime.Active = true;
            _cdShowing = true;
            SetButtonEnabled(false);
        }
        else
        {
            ShowHighlightAt(today);
            today.CDTime.Active = false;
            _cdShowing = false;
            SetButtonEnabled(true);
        }

        // The wait comes in milliseconds and the countdown takes seconds: 90,000 becomes 90.
        if (_cdShowing)
            today.CDTimeText.Show(SignIn.GetSignInWaitMilliseconds() / TimeSpan.MillisecondsPerSecond);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ResManager.Existing is { } resources)
            resources.UnLoadAssetTempleteFromScene(RolePicture);
    }

    /// <summary>
    /// Draws a day's fixed look from its row and the signed state at opening. Highlight and
    /// countdown are left to Proc.
    /// </summary>
    private void ShowDay(int i)
    {
        SignInDayCell cell = _items[i];
        SignInDay day = _days[i];
        cell.DefaultFrame.Active = !day.IsSpecial;
        cell.SpecialFrame.Active = day.IsSpecial;
        cell.SpecialLight.Node.Active = day.IsSpecial;
        if (day.IsSpecial)
            cell.SpecialLight.Play(ActivityArt.SpecialLightClip, loop: true);
        (int type, int id) = day.Goods;
        // A day without a reward keeps the empty icon and text it was built with.
        if (day.Kind != SignInRewardKind.None)
        {
            cell.IconImage.Sprite = Funcs.GetGoodsIconByType((GoodsType)type, id);
            cell.NumText.Text = day.Amount.ToText();
        }

        // A page starts at a multiple of 30, so the remainder is 0 and the numbers run from 1 to
        // 30 on every page: start 30 with i = 4 gives 5.
        int number = _curSignInDayStartIndexInDatasGroup % SignInHelper.PageDays + i + 1;
        cell.DayText.Say(() => Funcs.GetLang("LANGE_ACTIVITY_DAY") + number);
        bool isSigned = i < _curSignInDayIndex;
        if (isSigned)
        {
            // Overrides the light switched on above for special days. OverImage needs no call, as
            // it is built visible and the other branch hides it.
            cell.SpecialLight.Node.Active = false;
            cell.MaskImage.Active = true;
        }
        else
        {
            cell.OverImage.Active = false;
            cell.MaskImage.Active = false;
        }

        // The mask and the text are children of the badge, so hiding it at X1 hides them as well.
        cell.FlagImage.Active = day.Multiplier > 1;
        cell.FlagText.Text = "X" + day.Multiplier;
        cell.CDTime.Active = false;
    }

    private void ShowHighlightAt(SignInDayCell cell)
    {
        // Proc calls this repeatedly, so the node is moved only when today's cell has changed.
        // Index 1 puts it right after the cell's frames.
        if (_selectedEffect.Parent != cell.Node)
        {
            _selectedEffect.SetParent(cell.Node, keepWorld: false);
            _selectedEffect.SiblingIndex = 1;
            _selectedEffect.LocalPosition = Vector2.Zero;
        }

        _selectedEffect.Active = true;
    }

    private void SetButtonEnabled(bool enabled)
    {
        // Proc calls this repeatedly too; an unchanged state returns before the button and its
        // caption are touched.
        if (_buttonEnabled == enabled)
            return;
        _buttonEnabled = enabled;
        _signInButton.Interactable = enabled;
        _signInButton.SetGrey(!enabled);
        Funcs.SetYellowButtonTextGreyColor(_signInText, !enabled);
        _signInText.Say(enabled ? SignKey : SignedKey);
    }

    private void ShowProgress(int count) =>
        _progressText.Say("LANG_ALREADY_SIGNEDIN_COUNT_TEXT", count, SignInHelper.PageDays);

    private void OnDayDetailClicked(int i)
    {
        Sfx.ClickButton.Play();
        (int type, int id) = _days[i].Goods;
        ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(JsonArgs.Of(("goodtype", type), ("goodid", id)));
    }
}
