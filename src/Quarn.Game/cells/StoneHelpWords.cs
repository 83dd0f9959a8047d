/// <summary>
/// The words over a sleeping role stone that call for help now and then. Only stones have them; the stone decides when they
/// may play and answers for them under its own names.
/// </summary>
public sealed class StoneHelpWords(Cell stone, CanvasGroup words)
{
    private const float FadeSeconds = 0.5f;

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
            words.Node.LocalPosition = new Vector2(0, stone._rootCollider.Size.Y);
            words.Node.Require("Text").Require<Label>().Say("LANG_ROLE_STONE_HELP");
        }
    }
}
