/*
 * Builds the viewer's controls in code and stores those that are used later in the panel's fields.
 * Create makes the component first, because the buttons call its methods, then lays out the
 * controls, and subscribes to the text field last. Save, Reload and the message stay outside the
 * hidden panel, so they work while it is closed.
 */
namespace Quarn.Tools;

internal sealed partial class MapViewUI
{
    private const float FieldWidth = 340;

    public static MapViewUI Create(MapView view)
    {
        var panel = new MapViewUI(view);
        // Layout fills the control fields through its out arguments; until it has run they are
        // null, and the binding below would fail.
        panel.Layout(view).With(new Canvas { FillsScreen = true }).With(panel);
        panel._blockIDsInBlockStudioForActiveInputField.Changed.Bind(panel.OnBlockIDsInBlockStudioForActiveInputChanged);
        return panel;
    }

    /// <summary>
    /// The caption, two inputs and two gaps of 10 add up to 110 + 105 + 105 + 20 = 340, the same as
    /// FieldWidth.
    /// </summary>
    private static RectNode Range(string name, out TextInput from, out TextInput to) => Ui.Row(name, 10,
        Theme.Text("Caption", name, 20).Sized(110, 30),
        Theme.Input($"{name}From", 105, "from").Bind(out from),
        Theme.Input($"{name}To", 105, "to").Bind(out to));

    /// <summary>
    /// The toggle starts checked because Build leaves the marks visible, while the panel starts
    /// hidden until Edit shows it.
    /// </summary>
    private RectNode Layout(MapView view) => Ui.Box(nameof(MapViewUI),
        Ui.Row("Tools", 14,
            Theme.Button("SaveButton", Tone.Green, "Save", OnSaveButtonClicked, 130, 56),
            Theme.Button("LoadButton", Tone.Blue, "Reload", OnLoadButtonClicked, 130, 56),
            Theme.CheckBox("AreasToggle", view.SetTilesInfosVisible).Set<Toggle>(static toggle => toggle.SetQuietly(true)),
            Theme.Outlined("Caption", "Areas").Sized(80, 30)).At(Anchor.TopLeft, 20, -20),
        Theme.Outlined("Message").Plain().AlongBottom(16, 70, 20).Bind(out _messageText),
        Theme.Panel("UnactiveInfosPanel", 400, 540).Touchable().At(Anchor.TopRight, -28, -34)
            .Hidden().Bind(out _unactiveInfosPanel)
            .Holding(
                Theme.CloseButton(OnUnactiveInfosPanelCloseButtonClicked),
                Ui.Column("Fields", 10,
                    Theme.Heading("PosIndex").Sized(FieldWidth, 40).Bind(out _posIndexText),
                    Theme.Input("Blocks", FieldWidth, "any block").Bind(out _blockIDsInBlockStudioForActiveInputField),
                    Theme.Heading("BatchTitle", "Several grids", 24).Sized(FieldWidth, 50),
                    Range("Columns", out _batchColFromInputField, out _batchColToInputField),
                    Range("Rows", out _batchRowFromInputField, out _batchRowToInputField),
                    Theme.Input("BatchBlocks", FieldWidth, "any block").Bind(out _batchBlockIDsInBlockStudioForActiveInputField),
                    Theme.Button("BatchOKButton", Tone.Green, "Apply", OnBatchOKButtonClicked)).At(0, 0)));
}
