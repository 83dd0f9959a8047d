/// <summary>A block's picture that flies from the map into a button.</summary>
public static class BlockFlight
{
    private const float IconScale = 0.55f;
    private const float PixelsPerSecond = 3 * 1500;
    /// <summary>
    /// The button reacts before the icon lands: a distance of 2250 takes 2250 / 4500 = 0.5 s, and
    /// the answer is 0.5 * 0.65 = 0.325 s.
    /// </summary>
    private const float ArrivalShare = 0.65f;

    /// <summary>Answers in how many seconds the button should react.</summary>
    public static float Start(Sprite art, Vector2 from, Node button, Vector2 startShift = default, Vector2 goalShift = default)
    {
        // A sibling of the button, so the local positions compared below share one space. The
        // layout ignores it and does not push it off its path.
        RectNode icon = new RectNode("FlyingBlock", button.Parent) { LocalScale = new Vector2(IconScale) }
            .With(new Image { Sprite = art }).Sized(art.Size.X, art.Size.Y).With(new LayoutItem { Ignored = true });
        icon.Position = MapHelper.Instance._mainCamera.WorldTo(Camera.Ui, from) + startShift;
        Vector2 goal = button.LocalPosition + goalShift;
        float seconds = Vector2.Distance(goal, icon.LocalPosition) / PixelsPerSecond;
        // Different eases for X and Y bend the path into a curve.
        Tweens.Sequence()
            .Append(icon.TweenLocalPositionX(goal.X, seconds).WithEase(Ease.OutCubic))
            .Join(icon.TweenLocalPositionY(goal.Y, seconds).WithEase(Ease.InOutCubic))
            .Join(icon.TweenScale(0, seconds).WithEase(Ease.InOutCubic))
            .OnComplete(() => icon.DestroyLater());
        return seconds * ArrivalShare;
    }
}
