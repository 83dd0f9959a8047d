/*
 * Decides when the HUD's sign-in button appears and opens the dialog from it. Init tries Refresh
 * once; if the conditions are not met, it listens for land and order changes, and those handlers
 * retry Refresh until the button is active. Refresh also sets the red point, which SignInDialog
 * switches off through _redPointGameObj after a sign-in.
 */
using static Defs;

/// <summary>
/// The own map's sign-in button. It shows once enough orders are done and land is owned, with a red point while a sign-in is
/// due; the point is set only here, and cleared by a sign-in.
/// </summary>
public sealed class SignInMainUI : BaseMainUI
{
    private const string Caption = "LANG_SIGNIN_TEXT";

    private Node _signInButton = null!;
    /// <summary>
    /// True only if Init subscribed, so Destroy does not remove handlers that were never added.
    /// </summary>
    private bool _isListening;

    private Node _redPoint = null!;

    /// <summary>The red point, which the dialog clears after a sign-in.</summary>
    public Node _redPointGameObj => _redPoint;

    public override void Init(JObject? jsonArgs = null)
    {
        Node.Name = nameof(SignInMainUI);
        HudBadge.Pulse(_redPointGameObj, this);
        Refresh();
        // Already visible, so there is nothing to wait for: the handlers' sole job is to bring the
        // button up.
        if (Node.Active)
            return;
        CustomEventType.BlockNumModify.AddListener(OnBlockCountModified);
        CustomEventType.OrderStateModifyEvent.AddListener(OnRoleWorkFormModified);
        _isListening = true;
    }

    public override void Destroy()
    {
        // The event manager may already be gone at teardown, and then there is nothing to
        // unsubscribe from.
        if (!_isListening || EventManager.Existing == null)
            return;
        _isListening = false;
        CustomEventType.BlockNumModify.RemoveListener(OnBlockCountModified);
        CustomEventType.OrderStateModifyEvent.RemoveListener(OnRoleWorkFormModified);
    }

    /// <summary>
    /// Every tutorial step gets the same node, since this widget has one button.
    /// </summary>
    public override Node? GetTutorialTarget(TutorialType step) => _signInButton;

    [Template(Folder + nameof(SignInMainUI))]
    private static Node Create() => new SignInMainUI().Layout();

    private RectNode Layout() => Ui.Box(nameof(SignInMainUI),
            HudBadge.Button("SignInButton", ActivityArt.SignInButton, Caption, OnSignInButtonClicked, out _)
                .Bind(out _signInButton).Holding(
                    Theme.RedPoint("RedPoint").Hidden().Bind(out _redPoint)))
        .Sized(80).With(this);

    private void Refresh()
    {
        // Both start hidden, so the early return leaves a clean hidden state when orders or land
        // fall short.
        Node.Active = false;
        _redPointGameObj.Active = false;
        if (!SignInHelper.IsMainUiVisible())
            return;
        Node.Active = true;
        _redPointGameObj.Active = SignInHelper.Instance.IsSignInDue();
        // Reached only when the button is shown, as the tip points at it; a click on the button
        // finishes the tip.
        TutorialHelper.Instance.ActivateWeakTutorialByType(TutorialType.TutorialSignInOpenTip);
    }

    private void OnBlockCountModified(CEvent evt)
    {
        // The subscription outlives the button's appearance, so this check turns later events into
        // no-ops and keeps the red point and the tip from being set again.
        if (!Node.Active)
            Refresh();
    }

    private void OnRoleWorkFormModified(CEvent evt)
    {
        // Only events that HudBadge reports as collected work lead to a new check of the
        // conditions.
        if (!Node.Active && HudBadge.IsRoleWorkCollected(evt))
            Refresh();
    }

    /// <summary>
    /// Clears the map's cell selection and ends the tip before the dialog opens. The red point
    /// stays on, because opening the dialog is not yet a sign-in.
    /// </summary>
    private void OnSignInButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        TutorialHelper.Instance.FinishWeakTutorialType(TutorialType.TutorialSignInOpenTip);
        ViewManager.Instance.ShowDialog<SignInDialog>();
    }
}
