/*
 * Checks the general helpers: clock texts, device time, random draws, sorting, list and JSON
 * texts, deep copies, type conversion, plane geometry, colours and visual effects. Most tests are
 * pure calls with worked values. The time test sets DeviceClock.Zone, and the last test needs
 * nodes and stepped time because a flash ends by itself. Several expectations pin unusual results
 * that callers may rely on, such as 360 degrees for a direction straight to the right.
 */
namespace Quarn.Game.Tests;

public sealed class GFuncsTests : CoreTest
{
    /// <summary>
    /// force keeps days as hours, so 90061 gives 25:01:01 with it and 01:01:01 without. Fractions
    /// are cut, negatives become zero, and a huge value stops at long.MaxValue seconds, which is
    /// 2562047788015215 hours, 30 minutes and 7 seconds.
    /// </summary>
    [Theory]
    [InlineData(90061, true, "25:01:01")]
    [InlineData(90061.9, false, "01:01:01")]
    [InlineData(360000, true, "100:00:00")]
    [InlineData(-5, true, "00:00:00")]
    [InlineData(double.MaxValue, true, "2562047788015215:30:07")]
    public void DurationsReadAsAClock(double seconds, bool force, string text)
    {
        Assert.Equal(text, GFuncs.TransformTimeTo3NumStr(seconds, force));
        Assert.Equal(text, GFuncs.TransformTimeTo3NumStr(seconds, force, new char[GFuncs.Longest3NumLength]));
        // The two-number form is minutes and seconds with the hours dropped, hence the last five
        // characters of the longer text.
        Assert.Equal(text[^5..], GFuncs.TransformTimeTo2NumStr(seconds));
        Assert.Equal(text.AsSpan()[^5..], GFuncs.TransformTimeTo2NumStr(seconds, new char[GFuncs.Longest2NumLength]));
    }

    [Fact]
    public void AClockTooLongForItsBufferIsRefused()
    {
        // The length of the buffer is checked, not that of the text: "00:00:01" would fit, and the
        // call still throws.
        Assert.Throws<ArgumentException>(() => GFuncs.TransformTimeTo3NumStr(1, false, new char[GFuncs.Longest3NumLength - 1]));
        Assert.Throws<ArgumentException>(() => GFuncs.TransformTimeTo2NumStr(1, new char[GFuncs.Longest2NumLength - 1]));
    }

    [Fact]
    public void InstantsFollowTheDevicesClockAndZone()
    {
        // Ten hours behind UTC, the device's present moment is 3 March locally but 4 March in UTC.
        // That is why tomorrow in UTC begins on the 5th. 999.6 ms rounds up to one second.
        DeviceClock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-10), "", "");
        Assert.Equal("1970-01-01 00:00:01", GFuncs.GetUTC0TimeString(999.6));
        Assert.Equal("1969-12-31 14:00:00", GFuncs.GetLocalTimeString(0));
        Assert.Equal("20300303", GFuncs.GetLocalTimeString(GFuncs.Now, "yyyyMMdd"));
        Assert.Equal(GFuncs.GetUTC0Milliseconds(2030, 3, 5, 0, 0, 0), GFuncs.GetTomorrowBeginUTC0Milliseconds());
        // Milliseconds since the epoch name an instant, so the zone does not shift them.
        Assert.Equal(GFuncs.GetUTC0Milliseconds(), GFuncs.GetLocalMilliseconds());
    }

    [Fact]
    public void RandomDrawsIncludeBothEndsAndMixingKeepsItsBias()
    {
        // With even odds, 99 draws miss one of three values about once in 10^17 runs, so this does
        // not fail by chance.
        Assert.Equal([3, 4, 5], Enumerable.Range(0, 99).Select(_ => GFuncs.GetRandomNumBetween(3, 5)).Distinct().Order());
        // An even shuffle would return [1, 2] half the time; this one must swap two items on every
        // run. GetRandomNum is held only to returning each item once.
        Assert.Equal([2, 1], GFuncs.RandomSortList([1, 2]));
        Assert.Equal([1, 2, 3, 4], GFuncs.GetRandomNum([1, 2, 3, 4]).Order());
    }

    /// <summary>
    /// The way is matched with its case: "MinToMax" is unknown and leaves the order as it was.
    /// </summary>
    [Theory]
    [InlineData("minToMax", "1,2,3")]
    [InlineData("maxToMin", "3,2,1")]
    [InlineData("MinToMax", "2,3,1")]
    public void SortingGoesTheNamedWay(string way, string sorted)
    {
        int[] numbers = [2, 3, 1];
        object[] records = [.. numbers.Select(number => new Sample { Number = number })];
        // Both calls sort in place, one by value and one by the named property, and the two
        // results must agree.
        GFuncs.SelectionSort(way, numbers);
        GFuncs.SelectionSort(way, records, nameof(Sample.Number));
        Assert.Equal(sorted, GFuncs.ConvertToString(numbers));
        Assert.Equal(numbers, records.Cast<Sample>().Select(record => record.Number));
    }

    [Fact]
    public void ListTextsSkipEmptyPiecesAndRefuseBadOnes()
    {
        // Empty pieces inside a text vanish, so "1,,2," becomes 1 and 2, but an empty text keeps
        // its place as an empty list. Positions in the outer list therefore still match.
        Assert.Equal(["1,2", "", "0.5"], GFuncs.ConvertToListString(GFuncs.ConvertToListList<float>(["1,,2,", "", "0.5"])));
        Assert.Throws<FormatException>(() => GFuncs.ConvertToList<int>("1,x"));
    }

    [Fact]
    public void ArgumentsAreWrittenAsNumbersAndReadLeniently()
    {
        // The enum is stored as its number, 5. Reading is looser than writing: the text "3004"
        // reads as an int, and a null gives the caller's default of -1.
        JObject args = JsonArgs.Of(("kind", Defs.GoodsType.Coin), ("code", "3004"), ("none", null), ("ids", new[] { 1, 2 }));
        Assert.Equal("""{"kind":5,"code":"3004","none":null,"ids":[1,2]}""", GFuncs.ObjectToJsonString(args));
        Assert.Equal(Defs.GoodsType.Coin, args.Enum<Defs.GoodsType>("kind"));
        Assert.Equal((3004, -1), (args.Int("code"), args.Int("none", -1)));
        Assert.Equal([1, 2], args.Read<List<int>>("ids"));
        // Int arrays must give the same token as Newtonsoft's own conversion, also when empty and
        // at both ends of the int range.
        Assert.All(new[] { Array.Empty<int>(), [7], [int.MinValue, 0, int.MaxValue] }, numbers =>
            Assert.True(JToken.DeepEquals(JToken.FromObject(numbers), JsonArgs.Of(("ids", numbers))["ids"])));
        // An absent object can still be questioned, so chained reads need no null check.
        Assert.False(args.Object("absent").Has("deeper"));
    }

    [Fact]
    public void CopiesAreDeep()
    {
        var source = new Sample { Number = 1, Numbers = [2], Next = new Sample { Number = 3 } };
        Assert.All([GFuncs.DeepCopyByReflection(source), GFuncs.BinaryDeepCopy(source), GFuncs.XmlDeepCopy(source)], copy =>
        {
            Assert.Equivalent(source, copy);
            Assert.NotSame(source.Next, copy.Next);
        });

        // The record now points at itself. The copy must point at the copy, which takes a memory
        // of objects already copied; without one the walk would not end.
        source.Next = source;
        Sample ring = GFuncs.DeepCopyByReflection(source);
        Assert.Same(ring, ring.Next);
        // The reflection copy shares the int array with its source, so writing into one changes
        // the other.
        Assert.Same(source.Numbers, ring.Numbers);
        Assert.Equal([7], GFuncs.DeepCopyByReflection(new OrderedDictionary<int, int> { [7] = 1 }).Keys);
    }

    /// <summary>
    /// A value that cannot be converted gives the default of the target type: 0 for int, false for
    /// bool and null for a nullable type.
    /// </summary>
    [Theory]
    [InlineData("12", typeof(int), 12)]
    [InlineData("x", typeof(int), 0)]
    [InlineData("x", typeof(int?), null)]
    [InlineData(null, typeof(bool), false)]
    [InlineData("Friday", typeof(DayOfWeek), DayOfWeek.Friday)]
    [InlineData("", typeof(DayOfWeek?), null)]
    public void ValuesConvertOrFallBackToTheDefault(object? value, Type type, object? converted) =>
        Assert.Equal(converted, GFuncs.ConvertToObject(value, type));

    [Fact]
    public void TypesAreFoundByNameAndRecordsConvertByProperty()
    {
        // Names are matched without regard to case, whether a C# keyword, a game type without its
        // namespace or a full name.
        string[] names = ["FLOAT", "funcs", "system.uri"];
        Assert.Equal([typeof(float), typeof(Funcs), typeof(Uri)], names.Select(GFuncs.GetTypeByString));
        Assert.Throws<TypeLoadException>(() => GFuncs.GetTypeByString("Nothing"));
        Assert.Equal(4, Assert.IsType<Sample>(GFuncs.ConvertToObject(new { Number = "4" }, typeof(Sample))).Number);
    }

    /// <summary>
    /// Clockwise is the anticlockwise angle less 360, as in 45 and -315. Straight right is the
    /// exception: a full turn either way, not 0, which is kept for two equal points.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 360, -360)]
    [InlineData(1, 1, 45, -315)]
    [InlineData(-1, 0, 180, -180)]
    [InlineData(0, -1, 270, -90)]
    [InlineData(0, 0, 0, 0)]
    public void DirectionsCountFromTheRight(double x, double y, double anticlockwise, double clockwise)
    {
        Assert.Equal(anticlockwise, GFuncs.GetFromToEulerAngles2D(0, 0, x, y, true), 6);
        Assert.Equal(clockwise, GFuncs.GetFromToEulerAngles2D(0, 0, x, y, false), 6);
    }

    [Fact]
    public void LinesGiveTheirPointsAndTellTheSides()
    {
        Vector2 up = GFuncs.GetXyValueByEulerAngles2D(2, 90);
        Assert.Equal(0, up.X, 5);
        Assert.Equal(2, up.Y, 5);
        // The first four numbers are two points, (0, 1) and (1, 3), on y = 2x + 1. The letter says
        // which coordinate is given: x = 3 leads to y = 7, and y = 7 back to x = 3.
        Assert.Equal(new Vector2(3, 7), GFuncs.GetPointOnLine2D(0, 1, 1, 3, 3, "x"));
        Assert.Equal(new Vector2(3, 7), GFuncs.GetPointOnLine2D(0, 1, 1, 3, 7, "y"));
        // A vertical line is handled as if its slope were 10,000: rising 4 from y = 5 to 9 moves x
        // by 0.0004.
        Assert.Equal(2.0004, GFuncs.GetPointOnLine2D(2, 5, 2, 9, 9, "y").X, 4);
        // The line runs up from (0, 0) to (0, 2). Left is negative, right positive and on it zero;
        // the size equals the line's length, 2, times the distance, 1. The points at y = 5 show
        // that it extends past its ends.
        Assert.Equal(
            [-2, 0, 2],
            new[] { -1, 0, 1 }.Select(x => GFuncs.GetPosRelationBetweenLineAndPoint2D(0, 0, 0, 2, x, 5)));
    }

    /// <summary>
    /// Sharing the corner (1, 1) is enough. A size of -1 from (2, 2) reaches back to that same
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(2, 0, 1, false)]
    [InlineData(2, 2, -1, true)]
    public void RectanglesThatTouchOverlap(int x, int y, int size, bool overlap) =>
        Assert.Equal(overlap, GFuncs.RectIntIntersectWithRectInt(new(0, 0, 1, 1), new(x, y, size, size)));

    [Fact]
    public void ACurveRunsFromEndToEnd()
    {
        // Two segments give three points. Despite the name, the curve has one control point: at
        // the middle x = 0.5 * 4 + 0.25 * 4 = 3 and y = 0.5 * 4 = 2. A count below one still gives
        // both ends.
        Assert.Equal([new(0, 0), new(3, 2), new(4, 0)], GFuncs.CalculateCubicBezierPoints(2, new(0, 0), new(4, 4), new(4, 0)));
        Assert.Equal(2, GFuncs.CalculateCubicBezierPoints(-3, default, default, default).Count);
    }

    [Fact]
    public void ColoursPackRedFirst()
    {
        // Red sits in the top byte, so strong reds make the int negative and the constant needs
        // unchecked.
        Assert.Equal(Color.FromBytes(0xF1, 2, 3, 4), GFuncs.IntToColor(unchecked((int)0xF1020304)));
        Assert.Equal(0x01020304, GFuncs.ColorToInt(Color.FromBytes(1, 2, 3, 4)));
        // This variant leaves alpha out and clamps first: 2 becomes FF, -1 becomes 00, and 0.5 is
        // cut from 127.5 to 7F.
        Assert.Equal(0xFF7F00, GFuncs.ColotToInt(new Color(2, 0.5f, -1, 0)));
    }

    [Fact]
    public void GreyingAndFlashingLeaveNoTrace()
    {
        var root = new Node("Root");
        SpriteRenderer picture = new Node("Picture", root).Add(new SpriteRenderer { Effect = new() { Hue = 90 } });
        // The effects must be read before greying, which overwrites them; the hue of 90 checked at
        // the end survives through this record alone.
        Dictionary<string, ColorEffect> before = GFuncs.GetShaderInfos(root);
        GFuncs.ToGreyColor(root);
        Assert.Equal(ColorEffect.AllGrey, picture.Effect);
        GFuncs.ResetColor(root, before);

        GFuncs.BlinkGlobalLight(picture.Node, Color.Red, 0.5f);
        // The flash lives on a temporary node beside the picture, which is gone once its 0.5 s
        // have passed.
        Assert.Equal(2, root.Children.Count);
        Step(0.6f);
        Assert.Equal((picture.Node, 90, Color.White), (Assert.Single(root.Children), picture.Effect.Hue, picture.Color));
    }

    /// <summary>
    /// Sorting and record conversion find Number by its name, and Next lets a record point at
    /// itself for the ring test.
    /// </summary>
    public sealed class Sample
    {
        public int Number { get; set; }

        public int[] Numbers { get; set; } = [];

        public Sample? Next { get; set; }
    }
}
