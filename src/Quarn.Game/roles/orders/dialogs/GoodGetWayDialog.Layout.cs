public sealed partial class GoodGetWayDialog
{
    [Template("Prefabs/Dialogs/GoodGetWayDialog")]
    private static Node Create() => new GoodGetWayDialog().Layout();

    /// <summary>
    /// Binds the three fields that InitView fills, so the blank name, the null picture and the
    /// empty strip last just until then. The null! initialisers hide a missing Bind from the
    /// compiler: drop one here and InitView meets a null field.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 842, 580,
        Theme.Title(Words.Of("LANG_ORDER_STOCK_GETWAY_TITLE"), 440),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Row("Material", 16,
            Ui.Picture("Disc", "ui/disc").Sized(112).Holding(Ui.CloseUp("Icon", null, 76).Bind(out _iconImage)),
            Theme.Heading("NameText", "", 32).Hugging(400).Bind(out _nameText)).At(0, 170),
        Theme.Text("GetTipText", Words.Of("LANG_ORDER_STOCK_GET_CELLLIST_TIP"), 22).Sized(740, 34).At(0, 82),
        IconStrip.Build("Sources", 752, 196).At(0, -42).Bind(out _sources),
        Theme.Button("GoButton", Tone.Green, Words.Of("LANG_GO_TO_SHOP"), OnGoToShopButtonClicked, 250)
            .At(Anchor.Bottom, 0, 58));
}
