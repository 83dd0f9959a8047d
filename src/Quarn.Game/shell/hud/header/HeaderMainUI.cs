/// <summary>The own map's header: the player's picture, the home's name, the score, the blocks and the upload button.</summary>
public sealed partial class HeaderMainUI : BaseMainUI
{
    private const string _tweenScoreNumAniName = "TweenGahterScoreNumScale";
    private const string _tweenBlockNumAniName = "TweenBlockNumScale";

    public Image _scoreIconImage = null!;
    public Image _blockIconImage = null!;
    public Label _scoreText = null!;
    public Label _blockText = null!;
    public DescTip _descTip = null!;

    private Image _headerImage = null!;
    private Label _nameText = null!;
    private RollingNumber _score = null!;
    private RollingNumber _blocks = null!;

    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;

    /// <summary>
    /// Must not be null when Init runs or the block number changes, since both read the block total
    /// from it.
    /// </summary>
    private static SaveGameMapData Map => SaveManager.GetSavedMapData()!;

    /// <summary>
    /// Each read builds a new array with new delegates. Removal in Destroy can still match them,
    /// because delegates for the same method on the same object compare equal. Adding a pair here
    /// covers both subscribing and unsubscribing.
    /// </summary>
    private (Defs.CustomEventType Type, Action<CEvent> Handler)[] Listeners =>
    [
        (Defs.CustomEventType.FacebookHeadImageDownLoaded, OnFBHeadImageLoaded),
        (Defs.CustomEventType.FacebookUserNameRequested, OnFBUserNameRequested),
        (Defs.CustomEventType.CurrencyNumModify, OnScoreNumModified),
        (Defs.CustomEventType.BlockNumModify, OnBlockNumModified),
        (Defs.CustomEventType.SendLocalDataToServer, OnUploadActionModified),
        (Defs.CustomEventType.TutorialComplete, OnTutorialActionCompleted),
    ];

    /// <summary>
    /// The rolling numbers wrap labels that Layout has bound, and must exist before SetScore and
    /// SetBlock use them. Listeners come last, so that no event reaches a header only half set up.
    /// </summary>
    public override void Init(JObject? jsonArgs = null)
    {
        _score = new(_scoreText, $"{Defs.CustomTweenType.CurrencyNumModifyAction}_score", _tweenScoreNumAniName);
        _blocks = new(_blockText, "block_num_modify", _tweenBlockNumAniName);
        // Null stands for the first call, which may fetch a missing picture. The event handler
        // passes its event and only looks for what has arrived, so a failed download does not ask
        // for another.
        OnFBHeadImageLoaded(null);
        SetName();
        SetScore(CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score));
        SetBlock(Map.curBlockTotalNum);
        PlaceUploadButton();
        SetUploadButtonState();
        foreach ((Defs.CustomEventType type, Action<CEvent> handler) in Listeners)
            type.AddListener(handler);
    }

    public override void Destroy()
    {
        foreach ((Defs.CustomEventType type, Action<CEvent> handler) in Listeners)
            type.RemoveListener(handler);
    }

    public void SetName() => Funcs.SetTextWithEllipsis(_nameText, Funcs.ReplaceSpaceForChinese(PlayerProfile.HomeName));

    /// <summary>
    /// Puts the number in place through Set, as Init needs; changes during play go through RollTo
    /// in the handlers.
    /// </summary>
    public void SetScore(int score) => _score.Set(score);

    public void SetBlock(int blocks) => _blocks.Set(blocks);

    /// <summary>
    /// Null keeps the picture already shown, so a portrait not yet found leaves the default head.
    /// </summary>
    public void SetHeaderSprite(Sprite? sprite) => _headerImage.Sprite = sprite ?? _headerImage.Sprite;

    private static void BeginClick()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, true);
    }

    private static void OnHeadButtonClicked()
    {
        BeginClick();
        ViewManager.Instance.ShowDialog<SettingDialog>();
    }

    private void OnTipButtonClicked()
    {
        BeginClick();
        _descTip.Show(Funcs.GetLang("LANG_SCORE_TIP"));
    }

    private void OnFBHeadImageLoaded(CEvent? evt) => SetHeaderSprite(PlayerProfile.FindPicture(fetchIfMissing: evt == null));

    /// <summary>
    /// The red point is refreshed along with the name, as it depends on whether the account id is
    /// still empty.
    /// </summary>
    private void OnFBUserNameRequested(CEvent evt)
    {
        SetName();
        SetUploadButtonState();
    }

    /// <summary>
    /// Other currencies raise the same event and are passed over. The total is read from
    /// CurrencyHelper, not from the event.
    /// </summary>
    private void OnScoreNumModified(CEvent evt)
    {
        if (evt._jsonArgs.Enum("currencyType", Defs.CurrencyType.None) == Defs.CurrencyType.Score)
            _score.RollTo(CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score));
    }

    /// <summary>
    /// Rolls to the saved map's current total, so several changes in a row end on the right number
    /// whatever each event carried.
    /// </summary>
    private void OnBlockNumModified(CEvent evt) => _blocks.RollTo(Map.curBlockTotalNum);
}
