using System.Globalization;

/// <summary>A scene that turns a UTC date and time into whole seconds since 1970, for checking times by hand.</summary>
public sealed class TestScene : Component
{
    public int Year { get; set; } = 2020;

    public int Month { get; set; } = 1;

    public int Day { get; set; } = 1;

    public int Hour { get; set; }

    public int Minute { get; set; }

    public int Second { get; set; }

    /// <summary>The seconds of the date and time above, as text.</summary>
    public string UTC0 { get; set; } = "";

    [SceneTemplate(nameof(GDefs.SceneType.TestScene))]
    private static void Build()
    {
        SceneBasics.Build().Canvas.Holding(Theme.Sky());
        new Node(nameof(TestScene)).Add<TestScene>();
    }

    protected override void OnFirstFrame()
    {
        double milliseconds = GFuncs.GetUTC0Milliseconds(Year, Month, Day, Hour, Minute, Second);
        UTC0 = ((long)(milliseconds / 1000)).ToString(CultureInfo.InvariantCulture);
        GFuncs.SLog(GFuncs.GetUTC0TimeString(milliseconds));
    }
}
