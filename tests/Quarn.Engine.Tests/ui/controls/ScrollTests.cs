/*
 * Drives a scroll view and a recycling list with simulated drags and wheel turns, then checks
 * offsets and row places once the motion has settled. NewView builds a square view of 400 with its
 * content hung from the top, and NewList puts a list of two row templates on such a view. The
 * lists fill their rows through Row, which records each index in _filled, so a test can tell which
 * rows were filled and in what order.
 */
namespace Quarn.Engine.Tests;

public sealed class ScrollTests : ControlTest
{
    private const float View = 400;
    private const int LongEnoughToRest = 240;

    /// <summary>
    /// The test framework makes a new instance for each test case, so this starts empty without
    /// being cleared.
    /// </summary>
    private readonly List<int> _filled = [];

    [Fact]
    public void ADragOverAButtonScrollsGlidesOnAndDoesNotClick()
    {
        ScrollView view = Cloned(NewView(contentHeight: 5000));
        int clicks = 0;
        Box("Button", View, 5000, view.Content).Add<Button>().Clicked.Add(() => clicks++);

        // The button covers the whole content, so the press lands on it and the view has to take
        // the drag over from it.
        Pull(Vector2.Zero, new Vector2(30, 100));
        Assert.Equal(0, view.Offset.X);
        Assert.Equal(100, view.Offset.Y, 0.1);
        Lift(new Vector2(30, 100));
        Step(LongEnoughToRest);
        Vector2 rest = view.Offset;
        Step();

        // The drag itself gave 100, so a rest of at least 300 shows that the glide went on after
        // the lift.
        Assert.InRange(rest.Y, 300, 1000);
        Assert.Equal((rest, 0), (view.Offset, clicks));
    }

    /// <summary>
    /// The end lies at content less view, never below 0: 450 - 400 = 50, while content of 100 has
    /// no way to go. A pull of 180 without resistance would pass these ends by 180, 130 and 180,
    /// all beyond the 90 allowed.
    /// </summary>
    [Theory]
    [InlineData(1000, -180, 0)]
    [InlineData(450, 180, 50)]
    [InlineData(100, 180, 0)]
    public void ContentPulledPastAnEndResistsAndSpringsBack(float contentHeight, float pull, float rest)
    {
        ScrollView view = NewView(contentHeight);

        Pull(Vector2.Zero, new Vector2(0, pull));
        Assert.InRange(Math.Abs(view.Offset.Y - rest), 20, 90);
        Lift(new Vector2(0, pull));
        Step(LongEnoughToRest);

        Assert.Equal(rest, view.Offset.Y, 0.01);
    }

    [Fact]
    public void TheWheelStopsAtTheEndAndTheThumbFollowsAndDrags()
    {
        ScrollView view = NewView(contentHeight: 1600);
        view.Thumb = Box("Thumb", 20, 20, view.Node, new Vector2(190, 0));
        Vector2 heard = default;
        view.Scrolled.Add(position => heard = position);

        Wheel(-100);
        Assert.Equal(0, heard.Y, 0.001);
        // The thumb takes the view's share of the content, 400 × 400 / 1600 = 100, so at the end
        // its middle is 50 above the lower edge at -200.
        Assert.Equal(-150, Middle(view.Thumb).Y, 0.1);
        Drag(Middle(view.Thumb), new Vector2(190, 0));
        Step(LongEnoughToRest);

        // Positions run from 1 at the top to 0 at the end, so a thumb in the middle of its track
        // reports a half.
        Assert.Equal(0.5, heard.Y, 0.001);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TenThousandRowsCostOnlyThoseInSight(bool horizontal)
    {
        RecyclingList list = NewList(horizontal);
        list.Init(10_000, (list, index) => Row(list, index, "Small"));
        // Rows of 50 fill a view of 400 with exactly eight.
        Assert.Equal(Enumerable.Range(0, 8), _filled);

        Wheel(-20);
        Assert.Equal(44, list.FirstShownIndex, 1f);
        list.ScrollTo(9_999);
        Step(LongEnoughToRest);

        // The last row ends flush with the view's far edge: 200 - 25 = 175 from the middle.
        Assert.Equal(horizontal ? new Vector2(175, 0) : new Vector2(0, -175), Middle(list.ShownRow(9_999)!), Near);
        Assert.Null(list.ShownRow(0));
        // The two inactive templates are children of the content too and are counted here along
        // with the rows.
        Assert.InRange(list.ScrollView.Content.Children.Count, 8, 12);
    }

    [Fact]
    public void RowsOfMixedSizesLandWhereAskedAndDoNotJumpWhenScrolledBackInto()
    {
        RecyclingList list = NewList();
        list.Spacing = 10;
        list.Init(1000, (list, index) => Row(list, index, index % 2 == 0 ? "Small" : "Large"));

        list.ScrollTo(500, offset: 30);
        // The offset leaves 30 between the view's top at 200 and the row's top, and half a small
        // row is 25: 200 - 30 - 25 = 145.
        Assert.Equal(View / 2 - 30 - 25, Middle(list.ShownRow(500)!).Y, 0.1);
        Pull(new Vector2(0, 150), new Vector2(0, -150), frames: 30);
        // The rows above come into sight for the first time during this pull. Their sizes must not
        // shift row 500 from the 300 that the pointer moved.
        Assert.Equal(View / 2 - 30 - 25 - 300, Middle(list.ShownRow(500)!).Y, 0.1);
        Assert.Equal(25 + 10 + 60, Middle(list.ShownRow(499)!).Y - Middle(list.ShownRow(500)!).Y, 0.1);
        Lift(new Vector2(0, -150));

        list.ScrollTo(999);
        // Row 999 is odd, so 120 high, and as the last it can only come up to the lower edge: -200
        // + 60.
        Assert.Equal(-View / 2 + 60, Middle(list.ShownRow(999)!).Y, 0.1);
    }

    [Fact]
    public void RefreshingAndRecountingRefillOnlyWhatIsShown()
    {
        RecyclingList list = NewList();
        string template = "Small";
        list.Init(100, (list, index) => Row(list, index, template));
        list.ScrollTo(50);
        _filled.Clear();

        template = "Large";
        list.Refresh(51);
        list.Refresh(5);
        // Row 5 is out of sight, so refreshing it must not call the fill callback.
        Assert.Equal([51], _filled);
        // Row 51 has grown from 50 to 120 and pushes row 52 down: 200 - 50 - 120 - 25 = 5.
        Assert.Equal(View / 2 - 50 - 120 - 25, Middle(list.ShownRow(52)!).Y, 0.1);

        list.SetCount(2);
        Assert.Equal((0, 2), (list.FirstShownIndex, list.ShownCount));
        list.Enabled = false;
        list.RefreshAll();
        // The 0 and 1 come from SetCount, which had to bring those rows into sight; the disabled
        // list adds nothing on RefreshAll.
        Assert.Equal([51, 0, 1], _filled);
        list.Enabled = true;
        list.SetCount(0);
        Assert.DoesNotContain(list.ScrollView.Content.Children, row => row.Active);
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

    private RectNode Row(RecyclingList list, int index, string template)
    {
        _filled.Add(index);
        return list.TakeRow(template);
    }

    private ScrollView NewView(float contentHeight)
    {
        RectNode viewport = Box("View", View, View);
        viewport.Add<Mask>();
        var content = new RectNode("Content", viewport) { AnchorMin = Anchor.Top, AnchorMax = Anchor.Top, Pivot = Anchor.Top };
        content.Size = new Vector2(View, contentHeight);
        return viewport.Add(new ScrollView { Content = content });
    }

    private RecyclingList NewList(bool horizontal = false)
    {
        ScrollView view = NewView(0);
        (view.Horizontal, view.Vertical) = (horizontal, !horizontal);
        // TakeRow asks for these templates by name. They stay inactive so that they take no part
        // as rows.
        Box("Small", 50, 50, view.Content).Active = false;
        Box("Large", 120, 120, view.Content).Active = false;
        return Cloned(view.Node.Add<RecyclingList>());
    }
}
