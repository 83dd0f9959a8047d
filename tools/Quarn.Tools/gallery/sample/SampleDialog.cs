namespace Quarn.Tools;

/// <summary>Every piece of the theme in one dialog, to look at and to try.</summary>
public sealed class SampleDialog : Component
{
    public const int RowCount = 10_000;

    private static readonly string[] Fruit = ["items/apple-3", "items/blossom-3", "items/crystal-3", "items/chest-2"];

    private readonly Node[] _pages = new Node[3];
    private RecyclingList _list = null!;
    private Label _status = null!;
    private Image _progress = null!;

    [Template("Sample/Dialog")]
    private static Node Build() => new SampleDialog().Layout();

    protected internal override void OnCreated()
    {
        Node.Require("BottomMaskPanel").Require<Image>().Color = Color.Black.WithAlpha(0.6f);
        _list.Init(RowCount, FillRow);
    }

    private static RectNode FillRow(RecyclingList list, int index)
    {
        RectNode row = list.TakeRow("Row");
        row.Require("Icon").Require<Image>().Sprite = Art.Get(Fruit[index % Fruit.Length]);
        row.Require("Name").Require<Label>().Text = $"Row {index + 1}";
        return row;
    }

    private RectNode Layout() => Theme.Dialog(this, 840, 600,
        Theme.Title("Garden Shop"),
        Theme.CloseButton(() => Node.DestroyLater()),
        Theme.Tabs("Tabs", PageTab(0, "Goods"), PageTab(1, "Controls"), PageTab(2, "List")).At(Anchor.Top, 0, -56),
        Goods().At(0, -22).Bind(out _pages[0]),
        Controls().Hidden().Bind(out _pages[1]),
        Rows().At(0, -22).Hidden().Bind(out _pages[2]).Bind(out _list),
        Theme.Note("Status", "Press anything").AlongBottom(38, 28, sides: 60).Plain().Bind(out _status));

    private RectNode PageTab(int page, string text) => Theme.Tab($"{text}Tab", text, on => _pages[page].Active = on);

    private RectNode Goods() => Ui.Row("Goods", 18,
        Offer("Apple Tree", "items/apple-3", "icons/coin", "120"),
        Offer("Blossom Bush", "items/blossom-3", "icons/coin", "300").Holding(Theme.RedPoint(count: "3")),
        Offer("Sky Crystal", "items/crystal-3", "icons/diamond", "8"));

    private RectNode Offer(string name, string sprite, string currency, string price) => Theme.Card(name, 232, 390).Holding(
        Theme.Text("Name", name).AlongTop(18, 36, sides: 12),
        Theme.Showcase("Showcase", sprite, 176, out _).At(0, 28),
        Theme.Note("Stock", "3 left today").AlongBottom(98, 28),
        Theme.PriceButton("Buy", Tone.Green, currency, price, () => Report($"Bought: {name}"), 184).At(Anchor.Bottom, 0, 24));

    private RectNode Controls() => Ui.Box("Controls",
        Ui.Row("Buttons", 12, [.. Enum.GetValues<Tone>().Select(ToneButton)]).At(0, 130),
        Ui.Row("Gauges", 36,
            Theme.Counter("Coins", "icons/coin", "1280", () => Report("More coins")),
            Theme.Timer("Timer").Set<Label>(static time => time.Text = "04:59"),
            Theme.Bar("Bar", Tone.Orange, 280, 30, out _progress).Set<Label>(static text => text.Text = "Progress")).At(0, 52),
        Ui.Row("Choices", 36,
            Theme.Switch("Switch", on => Report($"Switch: {on}")),
            Theme.CheckBox("CheckBox", on => Report($"Check box: {on}")),
            Theme.Slider("Slider", 300, value => _progress.Fill = value).Set<Slider>(static slider => slider.SetQuietly(1)),
            Theme.RoundButton("Help", Tone.Blue, "ui/question", () => Report("Help"), 48)).At(0, -20),
        Theme.Dropdown("Dropdown", 240, ["Spring", "Summer", "Autumn"], index => Report($"Option {index}")).At(-240, -96),
        Theme.Input("Input", 440, "Name your island").At(130, -96).Set<TextInput>(input => input.Changed.Bind(Report)),
        Theme.TipBubble("Tip", 380, 64, pointsUp: true).PointingAt(130, -126).Holding(
            Theme.Text("Text", "Type here, or <color=#2f94e6>paste</color> with Ctrl+V.", 20).Fill(10)))
        .Fill();

    private RectNode ToneButton(Tone tone) =>
        Theme.Button($"{tone}Button", tone, $"{tone}", () => Report($"{tone} pressed"), 138, 62);

    private static RectNode Rows() => Theme.Well("Rows", 732, 390).Holding(
        Theme.List("List", 8, horizontal: false,
            Theme.Card("Row", 690, 84).Holding(
                Ui.Icon("Icon", null, 72).At(Anchor.Left, 20, 2),
                Theme.Heading("Name").Aligned(Anchor.Left).At(Anchor.Left, 110, 2),
                Theme.Amount("Worth", "icons/coin", "25").At(Anchor.Right, -28, 2))).Fill(4));

    private void Report(string text) => _status.Text = text;
}
