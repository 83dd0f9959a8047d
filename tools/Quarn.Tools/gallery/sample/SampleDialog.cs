/*
 * Builds a three-page dialog of theme pieces in code and wires it to itself. Layout makes the
 * whole tree and binds the nodes needed later into fields; OnCreated then dims the backdrop and
 * fills the list. The tabs switch pages by setting Active on the bound nodes, and most controls
 * report what was done to them in the status line through Report.
 */
using static Quarn.Tools.SampleText;

namespace Quarn.Tools;

/// <summary>Every piece of the theme in one dialog, to look at and to try.</summary>
public sealed class SampleDialog : Component
{
    public const int RowCount = 10_000;

    /// <summary>
    /// FillRow repeats these in turn down the list.
    /// </summary>
    private static readonly string[] Fruit = ["items/apple-3", "items/blossom-3", "items/crystal-3", "items/chest-2"];

    /// <summary>
    /// Indexed by the numbers that Layout gives to PageTab, so the tabs and the Bind calls must
    /// keep the same order.
    /// </summary>
    private readonly Node[] _pages = new Node[3];
    private RecyclingList _list = null!;
    private Label _status = null!;
    private Image _progress = null!;

    /// <summary>
    /// SampleField's button opens the dialog by this key, so the two must match.
    /// </summary>
    [Template("Sample/Dialog")]
    private static Node Build() => new SampleDialog().Layout();

    protected internal override void OnCreated()
    {
        Node.Require("BottomMaskPanel").Require<Image>().Color = Color.Black.WithAlpha(0.6f);
        // Relies on Layout having bound _list already.
        _list.Init(RowCount, FillRow);
    }

    /// <summary>
    /// Index counts from 0: index 5 takes picture 5 % 4 = 1, the blossom, and reads "Row 6". Both
    /// picture and name are set on every call, since a recycled row may still show another index.
    /// </summary>
    private static RectNode FillRow(RecyclingList list, int index)
    {
        RectNode row = list.TakeRow("Row");
        row.Require("Icon").Require<Image>().Sprite = Art.Get(Fruit[index % Fruit.Length]);
        row.Require("Name").Require<Label>().Text = Say($"Row {index + 1}", $"Fila {index + 1}");
        return row;
    }

    /// <summary>
    /// Arguments are evaluated in order, so the tabs are made before the pages are bound. Goods
    /// alone starts visible; the other two wait hidden for their tabs.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 840, 600,
        Theme.Title(Say("Garden Shop", "Tienda del jardín")),
        Theme.CloseButton(() => Node.DestroyLater()),
        Theme.Tabs("Tabs", PageTab(0, "Goods", Say("Goods", "Productos")), PageTab(1, "Controls", Say("Controls", "Controles")),
            PageTab(2, "List", Say("List", "Lista"))).At(Anchor.Top, 0, -56),
        Goods().At(0, -22).Bind(out _pages[0]),
        Controls().Hidden().Bind(out _pages[1]),
        Rows().At(0, -22).Hidden().Bind(out _pages[2]).Bind(out _list),
        Theme.Note("Status", Say("Press anything", "Pulsa lo que quieras")).AlongBottom(38, 28, sides: 60).Plain()
            .Bind(out _status));

    /// <summary>
    /// The callback looks the page up when it is called, not when the tab is made, as the array is
    /// still empty at that time. A callback run during construction would meet null.
    /// </summary>
    private RectNode PageTab(int page, string name, string text) => Theme.Tab($"{name}Tab", text, on => _pages[page].Active = on);

    /// <summary>
    /// The first argument stays English as the node's name, and only the second follows the
    /// language.
    /// </summary>
    private RectNode Goods() => Ui.Row("Goods", 18,
        Offer("Apple Tree", Say("Apple Tree", "Manzano"), "items/apple-3", "icons/coin", "120"),
        Offer("Blossom Bush", Say("Blossom Bush", "Arbusto en flor"), "items/blossom-3", "icons/coin", "300")
            .Holding(Theme.RedPoint(count: "3")),
        Offer("Sky Crystal", Say("Sky Crystal", "Cristal celeste"), "items/crystal-3", "icons/diamond", "8"));

    /// <param name="name">The card's node, by which tests find it in either language.</param>
    private RectNode Offer(string name, string title, string sprite, string currency, string price) =>
        Theme.Card(name, 232, 390).Holding(
            Theme.Text("Name", title).AlongTop(18, 36, sides: 12),
            Theme.Showcase("Showcase", sprite, 176, out _).At(0, 28),
            Theme.Note("Stock", Say("3 left today", "Quedan 3 hoy")).AlongBottom(98, 28),
            Theme.PriceButton("Buy", Tone.Green, currency, price, () => Report(Say($"Bought: {title}", $"Comprado: {title}")),
                184).At(Anchor.Bottom, 0, 24));

    /// <summary>
    /// The bar in the gauges row must come before the slider's row, because it gives _progress its
    /// value and the slider's callback writes to it. The slider is set to 1 quietly, and the input
    /// sends each change straight to the status line.
    /// </summary>
    private RectNode Controls() => Ui.Box("Controls",
        Ui.Row("Buttons", 12, [.. Enum.GetValues<Tone>().Select(ToneButton)]).At(0, 130),
        Ui.Row("Gauges", 36,
            Theme.Counter("Coins", "icons/coin", "1280", () => Report(Say("More coins", "Más monedas"))),
            Theme.Timer("Timer").Set<Label>(static time => time.Text = "04:59"),
            Theme.Bar("Bar", Tone.Orange, 280, 30, out _progress)
                .Set<Label>(static text => text.Text = Say("Progress", "Progreso"))).At(0, 52),
        Ui.Row("Choices", 36,
            Theme.Switch("Switch", on => Report(Say($"Switch: {on}", $"Interruptor: {on}"))),
            Theme.CheckBox("CheckBox", on => Report(Say($"Check box: {on}", $"Casilla: {on}"))),
            Theme.Slider("Slider", 300, value => _progress.Fill = value).Set<Slider>(static slider => slider.SetQuietly(1)),
            Theme.RoundButton("Help", Tone.Blue, "ui/question", () => Report(Say("Help", "Ayuda")), 48)).At(0, -20),
        Theme.Dropdown("Dropdown", 240, [Say("Spring", "Primavera"), Say("Summer", "Verano"), Say("Autumn", "Otoño")],
            index => Report(Say($"Option {index}", $"Opción {index}"))).At(-240, -96),
        Theme.Input("Input", 440, Say("Name your island", "Pon nombre a tu isla")).At(130, -96)
            .Set<TextInput>(input => input.Changed.Bind(Report)),
        Theme.TipBubble("Tip", 380, 64, pointsUp: true).PointingAt(130, -126).Holding(
            Theme.Text("Text", Say("Type here, or <color=#2f94e6>paste</color> with Ctrl+V.",
                "Escribe aquí, o <color=#2f94e6>pega</color> con Ctrl+V."), 20).Fill(10)))
        .Fill();

    /// <summary>
    /// The node takes the enum's own name, so it is the same in both languages, while the label is
    /// translated.
    /// </summary>
    private RectNode ToneButton(Tone tone) => Theme.Button($"{tone}Button", tone, NameOf(tone),
        () => Report(Say($"{tone} pressed", $"{NameOf(tone)}: pulsado")), 138, 62);

    /// <summary>
    /// Any tone not listed reads as grey, so a new one would get a button with that label until it
    /// is added here.
    /// </summary>
    private static string NameOf(Tone tone) => tone switch
    {
        Tone.Green => Say("Green", "Verde"),
        Tone.Blue => Say("Blue", "Azul"),
        Tone.Orange => Say("Orange", "Naranja"),
        Tone.Red => Say("Red", "Rojo"),
        _ => Say("Grey", "Gris"),
    };

    /// <summary>
    /// The card is the pattern for the rows, and FillRow looks up "Row", "Icon" and "Name" by these
    /// names, so a rename must be made in both places. The icon starts without a sprite because
    /// FillRow sets it; "Worth" is left alone and shows 25 throughout.
    /// </summary>
    private static RectNode Rows() => Theme.Well("Rows", 732, 390).Holding(
        Theme.List("List", 8, horizontal: false,
            Theme.Card("Row", 690, 84).Holding(
                Ui.Icon("Icon", null, 72).At(Anchor.Left, 20, 2),
                Theme.Heading("Name").Aligned(Anchor.Left).At(Anchor.Left, 110, 2),
                Theme.Amount("Worth", "icons/coin", "25").At(Anchor.Right, -28, 2))).Fill(4));

    // The line echoes whatever was typed or pasted, so a long text must end in an ellipsis rather than run off the dialog.
    private void Report(string text) => Funcs.SetTextWithEllipsis(_status, text);
}
