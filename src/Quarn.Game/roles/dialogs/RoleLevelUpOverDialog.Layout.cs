public sealed partial class RoleLevelUpOverDialog
{
    private const float FigureScale = 1.9f;

    private static readonly Vector2 BurstPosition = new(0, 90);

    [Template("Prefabs/Dialogs/RoleLevelUpOverDialog")]
    private static Node Create() => new RoleLevelUpOverDialog().Layout();

    private RectNode Layout() => Theme.Dialog(this, 620, 600,
        Ui.Icon("Rays", "effects/rays", 380).Tinted(Palette.Gold).At(0, 84).Bind(out _bottomEffectGO),
        Theme.Title(Words.Of("LANG_TIME_ACTIVITY_REWARD_TITLE")),
        Ui.Box("RoleRoot").Sized(0).At(0, -24).Bind(out _roleRoot),
        Theme.Heading("DescText").Sized(520, 80).At(0, -118).Bind(out _descText),
        Theme.Button("CloseButton", Tone.Green, Words.Of("LANG_OK"), OnOKButtonClicked).At(Anchor.Bottom, 0, 58)
            .With(new CanvasGroup()).Bind(out _closeButton).Hidden());
}
