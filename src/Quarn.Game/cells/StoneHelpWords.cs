/// <summary>
/// The words over a sleeping role stone that call for help now and then. Only stones have them; the stone decides when they
/// may play and answers for them under its own names.
/// </summary>
public sealed class StoneHelpWords(Cell stone, CanvasGroup words)
{
    private const float FadeSeconds = 0.5f;

    /// <summary>Design pixels kept between the words and the HUD along the top.</summary>
    private const float HudRoom = 8;

    private RectNode Picture => (RectNode)words.Node;

    /// <summary>After a while, shows the words for a few seconds, and then asks the stone to go on.</summary>
    public void Play() => stone.RestartTween(Defs.CustomTweenType.RoleStoneWordsSpriteAction)
        .Wait(Cell.RandomSeconds(10, 15))
        .Call(() => Reset(shown: true))
        .Append(words.Node.TweenScale(Canvas.WorldScale, FadeSeconds).WithEase(Ease.OutBack))
        .Join(words.TweenAlpha(1, FadeSeconds))
        .Wait(Cell.RandomSeconds(3, 5))
        .Append(words.TweenAlpha(0, FadeSeconds))
        .Call(() => Reset(shown: false))
        .OnComplete(stone.PlayRoleStoneHelpWordsActionLooply);

    public void Reset(bool shown)
    {
        words.Alpha = 0;
        words.Node.LocalScale = Vector2.Zero;
        words.Node.Active = shown;
        if (shown)
        {
            words.Node.LocalPosition = TailPoint();
            words.Node.Require("Text").Require<Label>().Say("LANG_ROLE_STONE_HELP");
        }
    }

    // Over the stone's head, unless the HUD along the top would hide the words there: then beside the head, as much lower
    // as keeps them in sight, down to the stone's middle. Measured as they appear; a view that moves on may still cover them.
    private Vector2 TailPoint()
    {
        Vector2 stoneSize = stone._rootCollider.Size;
        var overHead = new Vector2(0, stoneSize.Y);
        if (UIHelper.Existing is not { } hud)
            return overHead;
        Rect above = DrawnWithTailAt(overHead);
        float edge = HudClearance.TopBandEdgeOver(hud, above.Min.X, above.Max.X) - HudRoom;
        if (above.Max.Y <= edge)
            return overHead;

        var besideHead = new Vector2(stoneSize.X / 2, stoneSize.Y);
        Rect beside = DrawnWithTailAt(besideHead);
        edge = MathF.Min(edge, HudClearance.TopBandEdgeOver(hud, beside.Min.X, beside.Max.X) - HudRoom);
        float drop = (beside.Max.Y - edge) * WordsSize.Y / beside.Size.Y;
        return besideHead - new Vector2(0, MathF.Min(MathF.Max(drop, 0), stoneSize.Y / 2));
    }

    /// <summary>Where the words stand on the screen, at their full size, with their tail at a point of the stone.</summary>
    private Rect DrawnWithTailAt(Vector2 tail)
    {
        Node root = words.Node.Parent!;
        Vector2 size = WordsSize;
        Vector2 corner = root.LocalToScreen(tail - (size * Picture.Pivot));
        Vector2 opposite = root.LocalToScreen(tail + (size * (Vector2.One - Picture.Pivot)));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    private Vector2 WordsSize => Picture.Rect.Size * Canvas.WorldScale;
}
