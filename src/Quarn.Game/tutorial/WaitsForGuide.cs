/// <summary>
/// Keeps an island hint's pictures out of sight while a strong step has the screen: a newcomer follows the one hand that
/// points, and a second one elsewhere would lead them astray. The hint runs on meanwhile, and shows again when the step ends.
/// </summary>
public sealed class WaitsForGuide : Component
{
    private Drawable[] _pictures = [];
    private bool _isHidden;

    /// <summary>The steps that point at this very thing, which stays in sight for them.</summary>
    public Defs.TutorialType[] SparedBy { get; init; } = [];

    /// <summary>Waits also while a bubble's hand points: one hand at a time shows the player what to do next.</summary>
    public bool YieldsToBubbleHand { get; init; }

    /// <summary>Waits also while a hand points at an item to answer the player's own press, which matters more.</summary>
    public bool YieldsToItemGuide { get; init; }

    /// <summary>A strong step's panel is up.</summary>
    public static bool IsGuiding => TutorialHelper.Existing is { _isTutorialMode: true };

    /// <summary>The pictures are out of sight for a step, so the player cannot see what they show.</summary>
    public bool IsHolding => _isHidden;

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        bool hides = (IsGuiding && !SparedBy.Contains(TutorialHelper.Current))
            || (YieldsToBubbleHand && BubbleHelper.Existing?.ShowsPointingHand == true)
            || (YieldsToItemGuide && CellHelper.Existing?.ShowsGuideHand == true);
        if (hides == _isHidden)
            return;
        _isHidden = hides;

        // What is hidden is looked up afresh, as a board gains rows after it is built.
        if (hides)
            _pictures = [.. Node.GetAllInDescendants<Drawable>(includeInactive: true).Where(static picture => picture.Enabled)];
        foreach (Drawable picture in _pictures)
            picture.Enabled = !hides;
    }
}
