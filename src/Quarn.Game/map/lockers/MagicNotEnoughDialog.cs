/// <summary>Says that an area costs more magic than the player has, and who makes it.</summary>
public sealed class MagicNotEnoughDialog : Dialog
{
    /// <summary>
    /// Key of the TableCellData row whose icon, name and level the dialog shows.
    /// </summary>
    private const int MagicRoleID = 706000000;

    private Label _lvDescText = null!;
    private Image _girlPicImage = null!;

    public override void InitView()
    {
        base.InitView();
        // Without that row the picture and the empty level text stay as Layout made them.
        if (TableManager.Instance.GetArrayData<TableCellData>(MagicRoleID) is not { } role)
            return;
        Funcs.SetGoodsIconByType(_girlPicImage, Defs.GoodsType.Role, role.ID);
        // The level is shown one higher than the table holds it: a Level of 4 reads as 5.
        _lvDescText.Say(() =>
            $"{Funcs.GetLang(role.NameLangkey)} <color=#b9501b>{Funcs.GetLang("LANG_LEVEL")} {role.Level + 1}</color>");
    }

    /// <summary>
    /// The close button and both buttons of the bottom row end here, so each of them closes the
    /// dialog first and then plays the click.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    [Template("Prefabs/Dialogs/MagicNotEnoughDialog")]
    private static Node Create() => new MagicNotEnoughDialog().Layout();

    /// <summary>
    /// Binds _girlPicImage and _lvDescText, which InitView fills, so it has to run before InitView
    /// does.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 620, 520,
        Theme.Title(Words.Of("LANG_MAGIC_NOTENOUGH_TIP"), 460),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Showcase("Role", "roles/gardener", 150, out _girlPicImage).At(0, 110).Holding(
            Ui.Icon("Magic", "icons/magic", 64).CenteredAt(Anchor.BottomRight, -6, 24)),
        Theme.Heading("LevelText", "", 24).Sized(500, 34).At(0, 8).Bind(out _lvDescText),
        Theme.Text("DescText", Words.Of("LANG_MAGIC_NOTENOUGH")).Sized(500, 96).At(0, -66),

        // Magic is made elsewhere: both buttons only close, and the player goes to work from the map.
        Ui.Row("Buttons", 32,
            Theme.Button("TrainButton", Tone.Blue, Words.Of("LANG_ROLE_OPERATION_WORK"), OnCloseButtonClicked),
            Theme.Button("SureButton", Tone.Green, Words.Of("LANG_ELVES_UNLOCK_SURE"), OnCloseButtonClicked))
            .At(Anchor.Bottom, 0, 58));
}
