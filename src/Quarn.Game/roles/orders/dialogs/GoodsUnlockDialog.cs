/// <summary>
/// Announces the goods that a role has unlocked. It takes "UnlockRoleID", "UnlockState", and "UnlockGoodList" as JSON text.
/// </summary>
public sealed partial class GoodsUnlockDialog : Dialog
{
    public const int RoleArrived = 0;
    public const int RoleLevelledUp = 1;

    /// <summary>
    /// Sent as "Type_Open" when the view button opens GoodsOrderDialog.
    /// </summary>
    private const int OpenedFromUnlock = 3;
    private const float ArrivalSeconds = 1;
    private const float GrowSeconds = 0.3f;

    public Button _viewButton = null!;

    private IconStrip _icons = null!;
    private Image _leftRoleImage = null!;
    private int _levelUpRoleID;
    private int _unlockState;
    private List<int> _unlockIDList = [];
    private Sequence? _arriving;

    public override void InitData()
    {
        _levelUpRoleID = _jsonArgs.Int("UnlockRoleID");
        _unlockState = _jsonArgs.Int("UnlockState");
        // The list is never null for InitView: the "[]" fallback stands in for absent text, and
        // the empty list replaces a parse result of null.
        _unlockIDList = GFuncs.JsonArrayStringToObjects<List<int>>(_jsonArgs.Text("UnlockGoodList", "[]")) ?? [];
    }

    public override void InitView()
    {
        base.InitView();
        _leftRoleImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Role, _levelUpRoleID);
        // The index keeps card names distinct even if a good is listed twice, as in GoodItem_0 and
        // GoodItem_1.
        _icons.Show(_unlockIDList.Select(static (goodID, index) => IconStrip.NamedItem($"GoodItem_{index}", goodID)));
    }

    // A role that has just arrived is left in view for a moment.
    public override void ShowAppearAni()
    {
        // Only RoleArrived takes the delayed path below; every other state, RoleLevelledUp
        // included, appears in the base way.
        if (_unlockState != RoleArrived)
        {
            base.ShowAppearAni();
            return;
        }

        _topMaskPanel.TakesTouches = true;
        // The dimming is made clear and the window shrunk to nothing before the sequence starts,
        // or both would be seen during the wait.
        _bottomMaskPanel.Color = Color.Black.WithAlpha(0);
        _bgImage.Node.LocalScale = Vector2.Zero;
        // The wait lasts 1 s, the dimming then fades in over 0.3 s, and the window grows and fades
        // in together over another 0.3 s. FinishAppearing therefore comes after about 1.6 s.
        _arriving = Tweens.Sequence()
            .Wait(ArrivalSeconds)
            .Append(_bottomMaskPanel.TweenAlpha(DimAlpha, GrowSeconds).WithEase(Ease.InOutCubic))
            .Append(_bgImage.Node.TweenScale(1, GrowSeconds).WithEase(Ease.OutBack))
            .Join(_bgImage.Node.Require<CanvasGroup>().TweenAlpha(1, GrowSeconds).From(0).WithEase(Ease.OutBack))
            .Call(FinishAppearing);
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialGoodUnlockView);
    }

    public void OnViewButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Closes the tutorial that AppearAniOver activated, before the order dialog opens.
        TutorialHelper.Instance.FinishTutorialAndSaveData(Defs.TutorialType.TutorialGoodUnlockView, needNextTutorial: true);
        ViewManager.Instance.ShowDialog<GoodsOrderDialog>(
            JsonArgs.Of(("RoleID", _levelUpRoleID), ("Type_Open", OpenedFromUnlock)));
        DisappearImmediately();
    }

    private protected override void StopAppearing()
    {
        base.StopAppearing();
        // The base method does not know of this sequence, so it is killed here; left running, it
        // would still call FinishAppearing. It is null when the base animation was used.
        _arriving?.Kill();
    }
}
