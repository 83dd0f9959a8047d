/*
 * Drives pages, a progress bar, clipped particles and a text panel in a running game. xUnit builds
 * a new instance for each case, so each has its own player, which Dispose ends.
 */
namespace Quarn.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private const float PageWidth = 300;

    private readonly Player _player = Player.Start(Fixtures.Options);

    private static RectNode Canvas => ViewManager.Instance._curScene!._rootCanvas.RectNode;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_long_drag_turns_one_page_and_its_marker_and_a_short_one_snaps_back()
    {
        PageView pages = ShowPages(4);
        // Each drag starts from the page the last one left. Of the four pages, -40 stays on 0, -60
        // reaches 1, and -500 still turns just one, to 2. After -60 reaches 3, the last, another
        // -60 changes nothing; 60 goes back to 2 and 40 is too short to leave it.
        foreach ((float drag, int page) in ((float, int)[])[(-40, 0), (-60, 1), (-500, 2), (-60, 3), (-60, 3), (60, 2), (40, 2)])
        {
            _player.DragBy("Pages", new Vector2(drag, 0));
            _player.Wait(0.3);
            Assert.Equal(page, pages.currentPageIndex);
            Assert.Equal(page * PageWidth, pages.Node.Require<ScrollView>().Offset.X, 0.01f);
            Assert.True(pages.toggleList!.Children[page].Require<Toggle>().IsOn);
        }
    }

    [Fact]
    public void A_single_page_stands_at_zero_and_there_is_no_other_to_go_to()
    {
        PageView pages = ShowPages(2);
        pages.DeletePage(1);
        pages.PageTo(1);
        // With one page left, a request for page 1 finds no page and leaves the index at -1.
        Assert.Equal([0], pages.posList);
        Assert.Equal(-1, pages.currentPageIndex);
    }

    [Theory]
    [InlineData(1.5f, 200)]
    [InlineData(0.25f, 50)]
    [InlineData(-1, 0)]
    public void A_progress_bar_stays_within_its_width(float share, float width)
    {
        // The bar starts at half, a width of 100, which no case expects, so each result must come
        // from ModifyProgress. A share of 0.25 gives 50 of 200; 1.5 is held to 200 and -1 to 0.
        ProgressBar bar = Ui.Solid("Bar", Color.Red).Sized(200, 20).Add(new ProgressBar { _initProgress = 0.5f });
        bar.ModifyProgress(share);
        _player.Wait(0.1);
        Assert.Equal(new Vector2(width, 20), bar.RectNode.Size);
    }

    [Fact]
    public void Particles_in_a_list_are_clipped_to_its_mask_wherever_that_has_moved()
    {
        RectNode content = Ui.Box("Content").Sized(200, 900);
        Particles sparkles = Effects.Attach(Effects.SparkleLoop, content);
        sparkles.Node.Add<UIParticleClipMask>();
        Canvas.Holding(Theme.Scroll("List", content).Sized(200, 300).Bind(out RectNode list));
        _player.WaitFrames();
        // The list moves after its first frames, so a clip area remembered from then would no
        // longer match.
        list.AnchoredPosition = new Vector2(100, 0);
        _player.DragBy("List", new Vector2(0, 120));
        Assert.Equal(list.WorldRect, sparkles.ClipArea);
    }

    [Fact]
    public void The_text_panel_calls_its_owner_and_stays_open()
    {
        TableManager.Instance.LoadTableDatas();
        int calls = 0;
        ScrollTextPanel panel = ResManager.Instantiate<ScrollTextPanel>(ScrollTextPanel.Path, Canvas);
        panel.InitText(JsonArgs.Of(("contentText", "Be kind.")));
        panel.SetOkButtonCallback(_ => calls++);
        _player.WaitFrames();
        _player.Click("OkButton");
        // A second passes before the text is looked for, so that a panel closing slowly would be
        // noticed.
        _player.Wait(1);
        Assert.Equal(1, calls);
        _player.MustSee("Be kind.");
    }

    private PageView ShowPages(int count)
    {
        IEnumerable<int> pages = Enumerable.Range(0, count);
        // Pages are as wide as the view, which puts page n at offset n * 300: page 2 at 600.
        RectNode content = Ui.Row("Content", 0, [.. pages.Select(static _ => Ui.Box("Page").Sized(PageWidth))]);
        RectNode markers = Theme.Tabs("Markers", [.. pages.Select(static _ => Theme.CheckBox("Marker", null))]);
        Canvas.Holding(
            markers.At(0, -200),
            Theme.Scroll("Pages", content, horizontal: true).Sized(PageWidth).Bind(out Node view));
        _player.WaitFrames();
        return view.Add(new PageView { toggleList = markers });
    }
}
