/// <summary>The HUD's factory button, which shows how the next free block is coming along.</summary>
public sealed partial class BlockStudioMainUI : BaseMainUI
{
    private const string IconPulseID = nameof(Defs.CustomTweenType.BlockStudioMainUIIconAction);
    private const string NoticePulseID = nameof(Defs.CustomTweenType.BlockStudioMainUINoticeAction);
    private const float BarStart = 0.1f;
    private const float BarSpan = 0.8f;
    private const float BarCatchUp = 0.05f;
    private const float FlourishSeconds = 1;

    // The build button stands right above, so a flourish rises out to the left of it.
    private static readonly Vector2 FlourishStart = new(-24, 0);
    private static readonly Vector2 FlourishEnd = new(-88, 44);

    public Image _iconImage = null!;
    public Image _cdBgImage = null!;

    private Node _noticeTipImage = null!;
    private Node _effectGO = null!;
    private Image _progressBarImage = null!;
    private Countdown _cdTimeText = null!;
    private RectNode _cdTimeCutTempleteText = null!;
    private RectNode _freeBlockAddingAnimation = null!;
    private Image _freeBlockAddingIcon = null!;
    // A free block comes every few minutes, often in an idle frame, so its rise is made once and played again.
    private Sequence? _adding;
    private float _targetProgressValue;

    private static TableBlockData? FreeType => BlockHelper.Instance._blockStudioFreeBlockInfos is [var first, ..] ? first : null;

    public override void Init(JObject? jsonArgs = null)
    {
        MakeAddingReady();

        // The first block of a run may come in an idle frame too, which would rasterise its icon.
        if (FreeType is { } type)
        {
            _freeBlockAddingIcon.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, type.ID);
            Renderer.Prepare(_freeBlockAddingIcon);
        }
    }

    public override void Proc()
    {
        if (FreeType is not { } type)
            return;
        double left = BlockHelper.Instance.GetBlockStudioFreeBlockCDLeftTime(type.ID);
        _cdTimeText.Show(left);
        _cdBgImage.Node.Active = left > 0;

        _targetProgressValue = (float)((type.BlockStudioCreateCDTime - left) / type.BlockStudioCreateCDTime * BarSpan) + BarStart;
        float fill = _progressBarImage.Fill;
        float target = _targetProgressValue;
        _progressBarImage.Fill = Math.Clamp(target < fill ? target : float.Lerp(fill, target, BarCatchUp), 0, 1);

        bool hasStock = BlockHelper.Factory.blockNums[type.ID] > 0;
        if (hasStock != _noticeTipImage.Active)
            ShowNotice(hasStock);
    }

    /// <summary>Plays the block that rises from the button, from its start again if it is still playing.</summary>
    public void ShowFreeBlockAddingAnimation()
    {
        if (FreeType is not { } type)
            return;
        _freeBlockAddingIcon.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, type.ID);
        _freeBlockAddingIcon.Alpha = 1;
        _freeBlockAddingAnimation.Active = true;
        _freeBlockAddingAnimation.AnchoredPosition = FlourishStart;
        MakeAddingReady().Restart();
    }

    /// <summary>Makes the rise of a free block, stopped until a block comes; the panel's set-up does, ahead of any frame.</summary>
    private Sequence MakeAddingReady()
    {
        if (_adding != null)
            return _adding;
        _adding = Rise(_freeBlockAddingAnimation, _freeBlockAddingIcon).OnComplete(HideAdding);
        _adding.Kill();
        return _adding;
    }

    private void HideAdding() => _freeBlockAddingAnimation.Active = false;

    public void ShowCutBlockStudioTimeAnimation(int timeCut)
    {
        _cdTimeCutTempleteText.Active = true;
        Node words = _cdTimeCutTempleteText.Clone(_cdTimeCutTempleteText.Parent);
        _cdTimeCutTempleteText.Active = false;
        words.Name = "CutText";
        var text = words.Require<Label>();
        text.Text = $"-{timeCut.ToText()}s";
        Rise((RectNode)words, text).OnComplete(() => words.DestroyLater());
    }

    private static Sequence Rise(RectNode node, Graphic graphic)
    {
        node.AnchoredPosition = FlourishStart;
        return Tweens.Sequence()
            .Append(node.TweenAnchoredPosition(FlourishEnd, FlourishSeconds).WithEase(Ease.OutCubic))
            .Join(graphic.TweenAlpha(0, FlourishSeconds).WithEase(Ease.InCubic));
    }

    private void ShowNotice(bool shown)
    {
        (Node icon, Node notice) = (_iconImage.Node, _noticeTipImage);
        Tweens.Kill(IconPulseID);
        Tweens.Kill(NoticePulseID);
        icon.LocalScale = notice.LocalScale = Vector2.One;
        notice.Active = _effectGO.Active = shown;
        if (!shown)
            return;
        Tweens.Sequence().Append(icon.TweenScale(0.8f, 0.8f)).Append(icon.TweenScale(1, 0.8f))
            .WithLoops(Tween.Forever).WithId(IconPulseID);
        Tweens.Sequence().Append(notice.TweenScale(1.3f, 0.2f).WithLoops(4, LoopMode.BackAndForth)).Wait(3)
            .WithLoops(Tween.Forever).WithId(NoticePulseID);
    }
}
