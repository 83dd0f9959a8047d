/*
 * Checks the helpers that turn game data into what the player sees: durations, days, item kinds,
 * descriptions, icons, shortened names, counting numbers and mail links. The constructor prepares
 * the language texts, and tests that need rows or sprites load these themselves. Time tests set
 * the server's clock by hand, in milliseconds, while the helpers take seconds. Labels and images
 * are built on bare nodes, and the counting test moves time on with App.Current.Step.
 */
namespace Quarn.Game.Tests;

public sealed class FuncsTests : DataTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each of them. The real
    /// texts are loaded and the key GIVES added, whose {0} marks where an amount goes; the order
    /// table is left without rows.
    /// </summary>
    public FuncsTests()
    {
        var texts = TableLanguageData.ReadFolder(Content.PathOf(TableLanguageData.FolderName));
        texts.Add("fixture.json", """{"GIVES": ["Gives {0}."]}""");
        UseRecord(texts);
        UseRows<TableLanguageOrderData>();
    }

    /// <summary>
    /// Negative time counts as zero. A zero second unit is dropped and not replaced by a smaller
    /// one: 89940 is 1 day, 0 hours and 59 minutes, yet reads "1d". Below a minute both units stay,
    /// as in "0m 59s".
    /// </summary>
    [Theory]
    [InlineData(-9, "0m 0s")]
    [InlineData(59, "0m 59s")]
    [InlineData(120, "2m")]
    [InlineData(3601, "1h")]
    [InlineData(3660, "1h 1m")]
    [InlineData(89940, "1d")]
    [InlineData(90061, "1d 1h")]
    public void ADurationShowsItsTwoLargestUnits(double seconds, string text)
    {
        // With distance: true the argument is a moment, and the server's time is taken from it.
        // 999,600 ms is 999.6 s, close to the 1000 added below; cutting it to 999 would turn 59
        // seconds into a full minute.
        NetManager.Instance._serverUTCTime = 999_600;
        Assert.Equal(text, Funcs.TransformTimeTo3NumStr(seconds));
        Assert.Equal(text, Funcs.TransformTimeTo3NumStr(1000 + seconds, distance: true));
    }

    [Fact]
    public void ADayBeginsAtMidnightOnTheServersClock()
    {
        // This is 0.4 s before day 3 begins, and it already counts as day 3 because the time is
        // rounded to whole seconds. The second just before midnight, 3 * 86400 - 1, belongs to day
        // 2.
        NetManager.Instance._serverUTCTime = 3 * 86_400_000.0 - 400;
        Assert.Equal(3, Funcs.GetCurDayCountTimes());
        Assert.True(Funcs.CheckTimeIsTheSameDay(3 * 86400));
        Assert.False(Funcs.CheckTimeIsTheSameDay(3 * 86400 - 1));
    }

    /// <summary>
    /// The number alone decides the kind, as the test sets up no rows for these ids. Unclaimed
    /// ranges and negative ids give None instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(800000001, Defs.GoodsType.Cell)]
    [InlineData(701000000, Defs.GoodsType.Role)]
    [InlineData(900000000, Defs.GoodsType.Block)]
    [InlineData(300000000, Defs.GoodsType.None)]
    [InlineData(-100000000, Defs.GoodsType.None)]
    public void AnIdTellsItsKind(int id, Defs.GoodsType kind) => Assert.Equal(kind, Funcs.GetGoodsTypeByGoodsID(id));

    /// <summary>
    /// A source of -1 leaves {0} in place. Otherwise the additions come first: [0, 4, 5] yields 4,
    /// while [0] yields nothing and does not fall back. With empty additions the source is looked
    /// up in BreakOutput, where 8 finds the pair [8, 30] and 9 finds none.
    /// </summary>
    [Theory]
    [InlineData(-1, "[4]", "Gives {0}.")]
    [InlineData(8, "[0, 4, 5]", "Gives <color=red>4</color>.")]
    [InlineData(8, "[0]", "Gives {0}.")]
    [InlineData(8, "[]", "Gives <color=red>30</color>.")]
    [InlineData(9, "[]", "Gives {0}.")]
    public void ADescriptionTakesItsAmountFromTheRow(int source, string additions, string text) =>
        Assert.Equal(text, Funcs.GetCellDescription(new TableCellData
        {
            DescLangKey = "GIVES",
            DescLangColors = "<color=red>",
            DescLangParams = source,
            CellAdditionSettings = Read<int[]>(additions),
            BreakOutput = [[7, 20], [8, 30]],
        }));

    [Fact]
    public void EveryCurrencyHasAnIconOfItsOwn()
    {
        ResManager.Instance.LoadResources();
        // Goods kinds are matched to currencies by name. OfType drops nulls and Distinct merges
        // shared sprites, so a missing icon, a shared icon or a currency without a goods kind of
        // the same name each makes the count fall short of TotalNum.
        Sprite?[] icons = [.. Enum.GetValues<Defs.GoodsType>()
            .Where(kind => Enum.IsDefined(typeof(Defs.CurrencyType), kind.ToString()) && kind != Defs.GoodsType.None)
            .Select(kind => Funcs.GetGoodsIconByType(kind, 0))];
        Assert.Equal((int)Defs.CurrencyType.TotalNum, icons.OfType<Sprite>().Distinct().Count());
    }

    [Fact]
    public void AnIconKeepsItsProportionsAndAMissingOneChangesNothing()
    {
        ResManager.Instance.LoadResources();
        UseRows(new TableCellData { ID = 1, Icon = "apple-0" }, new TableCellData { ID = 2, Icon = "absent" });
        Image image = new RectNode("Icon") { Size = new(50) }.Add<Image>();
        // Id 1 sets the apple, id 2 names a sprite that does not exist and id 3 has no row. The
        // last two must leave the apple and its 0.8 width scale as they are, and log no error.
        foreach (int id in new[] { 1, 2, 3 })
            Funcs.SetGoodsIconByType(image, Defs.GoodsType.Cell, id);

        Assert.Equal(("items/apple-0", new Vector2(0.8f, 1)), (image.Sprite?.Name, image.Node.LocalScale));

        // An icon that fits its sprite itself, as the theme's icons do, is not narrowed once more.
        Image fitted = new RectNode("Fitted") { Size = new(50) }.Add(new Image { KeepAspect = true });
        Funcs.SetGoodsIconByType(fitted, Defs.GoodsType.Cell, 1);
        Assert.Equal(("items/apple-0", Vector2.One), (fitted.Sprite?.Name, fitted.Node.LocalScale));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The patterns leave the cut point open, since it depends on glyph widths. (🙂)+ fails if a
    /// surrogate pair is split, and a width of 2 leaves room for nothing but the ellipsis.
    /// </summary>
    [Theory]
    [InlineData("Ann", 200, "^Ann$")]
    [InlineData("Annabel of the islands", 100, "^Ann[a-z ]*…$")]
    [InlineData("🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂", 100, "^(🙂)+…$")]
    [InlineData("Ann", 2, "^…$")]
    public void ANameIsCutAtWholeCharacters(string name, float width, string pattern)
    {
        Label label = new RectNode("Name") { Size = new(width, 36) }.Add<Label>();
        Funcs.SetTextWithEllipsis(label, name);
        Assert.Matches(pattern, label.Text);
    }

    [Fact]
    public void ANumberCountsUpUnlessALaterValueOvertakesIt()
    {
        Label label = new RectNode("Count").Add(new Label { Text = "?" });
        Funcs.SetTextAutoAdd(label, 100);
        // This count replaces the one to 100. Halfway through, 175 is more than a steady count
        // would show from either 0 or 100, so the number climbs fast first and slows towards the
        // end.
        Funcs.SetTextAutoAdd(label, 200, duration: 1);
        App.Current.Step(0.5f);
        Assert.Equal("175", label.Text);

        // The count to 200 is unfinished here; after another second it must not have written over
        // the 7.
        Funcs.SetTextAutoAdd(label, 7, force: true);
        App.Current.Step(1);
        Assert.Equal("7", label.Text);
    }

    [Fact]
    public void AMailsTextsCannotAddFields()
    {
        // The & # and = in the line must arrive as %26, %23 and %3D; a bare & would end the body
        // and make bcc a field of its own. Five line breaks stand before the line.
        Funcs.OpenSystemMailAndSendMail("help@example.org", "A&B", ["id#1&bcc=x"]);
        Assert.Equal(
            "mailto:help@example.org?subject=A%26B&body=%0D%0A%0D%0A%0D%0A%0D%0A%0D%0Aid%231%26bcc%3Dx",
            Assert.Single(((HeadlessHost)App.Host).OpenedLinks).AbsoluteUri);
    }
}
