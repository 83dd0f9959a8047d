namespace Quarn.Engine.Tests;

public sealed class PreparedScoreTests : IDisposable
{
    private const string Ding = "tempo 60\nvoice bell\nC5 - E5";

    private readonly string _content = Directory.CreateTempSubdirectory().FullName;
    private readonly List<string> _errors = [];
    private readonly App _app;

    public PreparedScoreTests()
    {
        Directory.CreateDirectory($"{_content}/sound/effects");
        File.WriteAllText($"{_content}/sound/effects/ding.score", "tempo 60\nvoice bell\nC5 - E5");
        File.WriteAllText($"{_content}/sound/effects/bad.score", "voice bell\nC5 H4");
        _app = App.Start(new AppOptions { ContentFolder = _content });
        Log.Written += Note;
    }

    public void Dispose()
    {
        _app.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScoreReadAheadIsTheSameAsOneReadAtItsFirstUse(bool prepared)
    {
        string[] names = ["effects/ding", "effects/bad", "effects/gone"];
        if (prepared)
            Audio.Prepare(names);

        Assert.Equal((float)ScoreReader.Read("ding", Ding).Length, Audio.Get("effects/ding")?.Length);
        Assert.Null(Audio.Get("effects/bad"));
        Assert.Null(Audio.Get("effects/gone"));
        Assert.Same(Audio.Get("effects/ding"), Audio.Get("effects/ding"));
        Assert.Collection(
            _errors,
            error => Assert.StartsWith("sound/effects/bad.score: line 2: \"H4\"", error),
            error => Assert.StartsWith("sound/effects/gone.score: is missing", error));
    }

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
