/// <summary>
/// The tree's screen as a panel shown in place, without the dialog's tree, effects, close button or goods information.
/// Nothing in play shows it; it is reached by name.
/// </summary>
public sealed partial class ElvesTreeUIPanel : Component, ITreeButtons
{
    public const string TemplatePath = "Prefabs/ElvesHouse/UI/" + nameof(ElvesTreeUIPanel);

    private const float ShowDelay = 1.4f;
    private const float AppearSeconds = 0.7f;

    private readonly TreeScreen _screen;

    public ElvesTreeUIPanel() => _screen = new TreeScreen(this, new TreeScreen.Style(
        CountsVideos: false, SpacedPrices: false, FloatSeconds: AppearSeconds, VideoWaitsForFloat: false));

    TreeScreen ITreeButtons.Screen => _screen;

    public bool _showPanel { get; private set; }

    public bool _inClickButton => _screen.InClickButton;

    /// <summary>
    /// The action label's position is stored before a float can move it, because each float returns
    /// the label to that place.
    /// </summary>
    public void Init()
    {
        _screen.Listen(OnElvesTreeStateChanged);
        _screen.RememberActionHome();
    }

    public void InitOver() => TreeScreen.ReportOpened();

    /// <summary>
    /// Hiding works at once; showing waits 1.4 s. Hiding during the wait cancels the show, since
    /// StopTimers kills ShowActionId.
    /// </summary>
    public void ShowUIPanel(bool showPanel)
    {
        if (!showPanel)
        {
            TreeScreen.StopTimers();
            _showPanel = false;
            Node.Active = false;
            return;
        }

        _nurtureFinishAni.Active = false;
        // A repeated call replaces the pending show, so the steps below run once, 1.4 s after the
        // last call.
        Tweens.Kill(TreeScreen.ShowActionId);
        Tweens.Sequence().Wait(ShowDelay).Call(() =>
        {
            Node.Active = true;
            _helpLayer.Active = false;
            _topBlockPanel.TakesTouches = false;
            ShowAwardIconAppear();
            // Must be set before the next call, which does nothing while it is false. The null
            // event carries no LastState, so a waiting award shows at once without the finish
            // effect.
            _showPanel = true;
            OnElvesTreeStateChanged(null);
            _screen.StartTimer();
        }).WithId(TreeScreen.ShowActionId).WithTarget(Node);
    }

    public void ShowAwardIconAppear()
    {
        // The slots are filled first, then the icons grow from nothing to full size over 0.7 s.
        _screen.SetAwardIconInfo(showAni: false);
        foreach (Image icon in _screen.Icons)
        {
            icon.Node.LocalScale = Vector2.Zero;
            icon.Node.TweenScale(Vector2.One, AppearSeconds).WithEase(Ease.OutBack).WithTarget(icon.Node);
        }
    }

    protected override void OnDestroyed()
    {
        _screen.TakeFloatingVideo();
        base.OnDestroyed();
    }

    /// <summary>
    /// Events that come while the panel is hidden are ignored; ShowUIPanel catches up by calling
    /// this itself.
    /// </summary>
    private void OnElvesTreeStateChanged(CEvent? evt)
    {
        if (_showPanel)
            _screen.FollowState(evt, null, () => ShowUIPanel(false));
    }
}
