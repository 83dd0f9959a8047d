/// <summary>Celebrates a level-up and shows what it gave. Its two animations call their ends as events.</summary>
public sealed partial class ElvesAreaUpLevelResultDialog : Dialog
{
    public const string PlayTrigger = "Play";
    public const string RemoveTrigger = "Remove";
    public const string LogoTexture = "Textures/Pics/jinglingnvwang";

    /// <summary>
    /// Used both as the duration of one reward's growth and as the delay between rewards, so each
    /// starts as the one before it ends.
    /// </summary>
    private const float RewardStepSeconds = 0.5f;
    private const float LightTurnSeconds = 8;
    private const float MaskReleaseExtraSeconds = 1;
    private const int MostRewards = 3;
    private const float DimSeconds = 0.3f;

    public FigureAnimator _animator = new(null);
    /// <summary>
    /// One row per reward, read as kind, id and count; it stays empty when the arguments carry no
    /// reward.
    /// </summary>
    public int[][] _rewardData { get; private set; } = [];

    private readonly RectNode[][] _rewardSets = new RectNode[MostRewards][];
    private Label _descText = null!;
    private Image _logoImage = null!;
    private Node _lightObject = null!;

    public override void InitData()
    {
        base.InitData();
        if (_jsonArgs?.Text("reward") is { Length: > 0 } reward)
            _rewardData = GFuncs.JsonArrayStringToObjects<int[][]>(reward) ?? [];
        // InitView fetches this texture by the same name, so it is loaded here first; OnDestroyed
        // releases it again.
        ResManager.Instance.LoadResToScene(LogoTexture);
    }

    public override void InitView()
    {
        base.InitView();
        // Every slot waits hidden, not only the widest set's, until the appearing animation ends and the rewards scale in.
        HideRewardSlots();
        _descText.Say("LANG_ELVES_CLICK_CONTINUE");
        _logoImage.Sprite = ResManager.Instance.GetAssetTempletes<Sprite>(LogoTexture);
        // Takes its size from the sprite, so it has to follow the assignment.
        _logoImage.SetNativeSize();
        _lightObject.Spin(LightTurnSeconds).WithTarget(_lightObject);
    }

    public override void InitControl() => base.InitControl();

    public override void InitOver() => base.InitOver();

    public override void ShowAppearAni()
    {
        _topMaskPanel.TakesTouches = true;
        // The dim starts fully transparent and fades in on its own tween, beside the body's motion
        // and not as part of it.
        _bottomMaskPanel.Color = Color.Black.WithAlpha(0);
        _bottomMaskPanel.TweenAlpha(DimAlpha, DimSeconds).WithTarget(Node);
        _animator.SetTrigger(PlayTrigger);
    }

    public override void ShowDisappearAni()
    {
        // Ends a repeated request to close, so that the removing motion is not triggered twice.
        if (!BeginClosing())
            return;
        _topMaskPanel.TakesTouches = true;
        _animator.SetTrigger(RemoveTrigger);
    }

    /// <summary>The end event of the appearing animation.</summary>
    public void ActionPlayOver()
    {
        AppearAniOver();
        // Set again after AppearAniOver because the rewards are still to come; touches are let
        // through only by the timer in ShowRewardGoodsList.
        _topMaskPanel.TakesTouches = true;
        ShowRewardGoodsList();
    }

    /// <summary>The end event of the disappearing animation.</summary>
    public void ShowDisapperAniOverCallBack()
    {
        // The dialog is taken away first, and only then do the floating words appear.
        DisappearImmediately();
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVES_REWARD_0"));
    }

    public void ShowRewardGoodsList()
    {
        int count = _rewardData.Length;
        // No set exists for zero or for more than three rewards, so four rewards show no slots at
        // all; the timer below still runs.
        RectNode[] slots = count is >= 1 and <= MostRewards ? _rewardSets[count - 1] : [];
        HideRewardSlots();
        for (int i = 0; i < slots.Length; i++)
        {
            RectNode slot = slots[i];
            int[] reward = _rewardData[i];
            slot.Active = true;
            Funcs.SetGoodsIconByType(slot.Require("IconImage").Require<Image>(), (Defs.GoodsType)reward[0], reward[1]);
            slot.Require("IconImage/NumText").Require<Label>().Text = "X" + reward[2].ToText();
            slot.LocalScale = Vector2.Zero;
            // With three rewards the delays are 0, 0.5 and 1 second, and the last one is fully
            // grown after 1.5.
            slot.TweenScale(1, RewardStepSeconds).WithDelay(i * RewardStepSeconds).WithEase(Ease.OutBack).WithTarget(slot);
        }

        // Waits for the last reward and one second more before taps can close the dialog: 2.5
        // seconds for three rewards, 1 second for none.
        Tweens.After(slots.Length * RewardStepSeconds + MaskReleaseExtraSeconds, () => _topMaskPanel.TakesTouches = false)
            .WithTarget(Node);
    }

    private void HideRewardSlots()
    {
        foreach (RectNode[] set in _rewardSets)
        {
            foreach (RectNode slot in set)
                slot.Active = false;
        }
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
        // The tutorial is requested as soon as close is pressed, without waiting for the end event
        // of the removing motion.
        TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialElvesHouseAfterUpgrade);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Goes through Existing with a null check, so the release is skipped when there is no
        // manager left at teardown.
        ResManager.Existing?.UnLoadAssetTempleteFromScene(LogoTexture);
    }
}
