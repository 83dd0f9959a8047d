using static Defs;

/// <summary>The pictures of the stage screens: a target's icon by its kind, and the flashing of the HUD's buttons.</summary>
public static class StageIcons
{
    public const string ActiveBlock = "explore/stage/block";
    public const string GetKey = "explore/stage/key";
    private const float FlashSeconds = 0.5f;
    private static readonly Color FlashLow = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Merge and boss targets show their item, score targets the score; other kinds their fixed icons.</summary>
    public static void SetTargetIcon(Image icon, ExploreTargetContentType kind, int goalID, Sprite? activeBlock, Sprite? getKey)
    {
        switch (kind)
        {
            case ExploreTargetContentType.MergeCell or ExploreTargetContentType.HitBoss:
                Funcs.SetGoodsIconByType(icon, GoodsType.Cell, goalID);
                break;
            case ExploreTargetContentType.ActiveBlock:
                icon.Sprite = activeBlock;
                break;
            case ExploreTargetContentType.GetScore:
                Funcs.SetGoodsIconByType(icon, GoodsType.Score, -1);
                break;
            case ExploreTargetContentType.GetKey:
                icon.Sprite = getKey;
                break;
        }
    }

    /// <summary>Images brightened to white, pulsing to grey and back without end; off returns them as drawn.</summary>
    public static void Flash(string tweenID, bool on, IReadOnlyList<Image> images)
    {
        Tweens.Kill(tweenID);
        foreach (Image image in images)
        {
            image.Effect = on ? ColorEffect.AllWhite : ColorEffect.None;
            image.Color = Color.White;
            if (on)
                image.TweenColor(FlashLow, FlashSeconds).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(tweenID);
        }
    }
}
