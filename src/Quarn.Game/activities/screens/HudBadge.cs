/// <summary>What the activity and sign-in buttons of the HUD share: the button, its caption, and a pulsing red point.</summary>
internal static class HudBadge
{
    public const float Side = 64;
    public const float PulseScale = 1.2f;

    private const float CaptionSize = 17;

    // Holds "Actividades" at its own size; the words are centred, so a short caption draws no wider.
    private const float CaptionWidth = 106;

    public static RectNode Button(string name, string icon, string caption, Action onClick, out Label captionText) =>
        Theme.RoundButton(name, Tone.Orange, icon, onClick, Side).At(Anchor.Top).Holding(
            Theme.Outlined("Text", Words.Of(caption), CaptionSize).Sized(CaptionWidth, 24).CenteredAt(Anchor.Bottom)
                .Bind(out captionText));

    /// <summary>Pulses while the panel lives.</summary>
    public static void Pulse(Node redPoint, Component owner) => redPoint.Throb(PulseScale).WithTarget(owner.Node);

    public static bool IsRoleWorkCollected(CEvent evt) =>
        evt._jsonArgs?.ContainsKey("roleWorkForm") == true && evt._jsonArgs.Int("roleWorkForm") == (int)Defs.RoleWorkForm.Unwork;
}
