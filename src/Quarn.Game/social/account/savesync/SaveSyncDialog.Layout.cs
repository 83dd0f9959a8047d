public sealed partial class SaveSyncDialog
{
    /// <summary>
    /// Shared by the cards and the buttons under them. Two columns and the gap of 56 take 736 of
    /// the dialog's 840.
    /// </summary>
    private const float ColumnWidth = 340;
    /// <summary>
    /// Must hold the heading and the lines: these start 76 down and take two texts of 34, two facts
    /// of 44 and three gaps of 10, so they end at 262 of 270.
    /// </summary>
    private const float CardHeight = 270;
    private const float LineHeight = 34;

    [Template("Prefabs/Dialogs/SaveSyncDialog")]
    private static Node Create() => new SaveSyncDialog().Layout();

    /// <summary>
    /// Both sides come from SaveColumn, which differ only in name, title and button. Its out
    /// parameters fill _local and _cloud while the tree is built, which InitView relies on.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 840, 540,
        Theme.Title(Words.Of("LANG_CLOUD_DATA")),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Row("Saves", 56,
            SaveColumn("LocalData", "LANG_LOCAL_DATA", out _local,
                Theme.Button("LocalToCloudButton", Tone.Green, Words.Of("LANG_OVERWRITE_CLOUD_DATA"),
                    OnLocalToCloudButtonClicked, ColumnWidth)),
            SaveColumn("CloudData", "LANG_CLOUD_DATA", out _cloud,
                Theme.Button("CloudToLocalButton", Tone.Blue, Words.Of("LANG_RETRIEVE_LOCAL_DATA"),
                    OnCloudToLocalButtonClicked, ColumnWidth)))
            .At(0, -4));

    /// <summary>
    /// Builds a card with its button below, and gives back the four labels as Facts so that
    /// ShowSave can fill either side alike.
    /// </summary>
    private static RectNode SaveColumn(string name, string titleKey, out Facts facts, RectNode button)
    {
        RectNode card = Theme.Card("Card", ColumnWidth, CardHeight).Holding(
            Theme.Heading("Title", Words.Of(titleKey), 28).AlongTop(18, 40, sides: 16),
            Ui.Column("Lines", 10,
                Theme.Text("Date", "", 22).Aligned(Anchor.Left).Sized(ColumnWidth - 48, LineHeight).Bind(out Label date),
                Theme.Text("Time", "", 22).Aligned(Anchor.Left).Sized(ColumnWidth - 48, LineHeight).Bind(out Label time),
                Fact("RoleNum", "icons/worker", out Label roles),
                Fact("DiamondNum", "icons/diamond", out Label diamonds)).At(Anchor.Top, 0, -76));
        facts = new Facts(date, time, roles, diamonds);
        return Ui.Column(name, 22, card, button);
    }

    /// <summary>
    /// The text starts 52 in, which clears the 40 wide icon by 12. The row is 292 wide, as the date
    /// and time lines are.
    /// </summary>
    private static RectNode Fact(string name, string icon, out Label text) =>
        Ui.Box(name,
            Ui.Icon("Icon", icon, 40).At(Anchor.Left, 0),
            Theme.Heading("Text", "", 24).Aligned(Anchor.Left).Plain().Fill(new Insets(52, 0, 0, 0)).Bind(out text))
            .Sized(ColumnWidth - 48, 44);

    /// <summary>What one side shows of its save.</summary>
    private sealed record Facts(Label Date, Label Time, Label Roles, Label Diamonds);
}
