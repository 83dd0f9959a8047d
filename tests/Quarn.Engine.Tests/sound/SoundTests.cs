namespace Quarn.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Hum = "tempo 60\nloop\nlevel 0.9\necho 0.3 0.4\nvoice pad\nA3 A4";

    private readonly Mixer _mixer = new();
    private readonly App _app = App.Start();

    public SoundTests() => Audio.Connect(_mixer);

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("voice kazoo", "line 1: \"kazoo\"")]
    [InlineData("# intro\nvoice bell\nC4 H4", "line 3: \"H4\"")]
    [InlineData("voice bell\nC4 - - |", "line 2: \"|\"")]
    [InlineData("voice bell step 0\nC4", "line 1: \"0\"")]
    [InlineData("voice bell\n$tune", "line 2: \"$tune\"")]
    [InlineData("voice bell\nC4\ntempo 90", "line 3: \"tempo\"")]
    [InlineData("C4", "line 1: \"C4\"")]
    [InlineData("", "has no notes")]
    public void ABrokenScoreNamesItsFileAndLine(string text, string expected) =>
        Assert.StartsWith($"a.score: {expected}", Assert.Throws<ContentException>(() => Read(text)).Message);

    [Fact]
    public void PhrasesChordsHoldsAndSlidesBecomeNotes()
    {
        Score score = Read("tempo 60\nphrase p A4+A#4 -\n . \nvoice bell step 0.5 # soft\n$p*2 A3>A5");
        Assert.Equal(
            [(0, 440, 440, 1), (0, 466, 466, 1), (1.5, 440, 440, 1), (1.5, 466, 466, 1), (3, 220, 880, 0.5f)],
            score.Notes.Select(note => (note.Start, (int)note.Tone.Pitch, (int)note.Tone.EndPitch, note.Tone.HeldSeconds)));
    }

    [Fact]
    public void MusicFollowsFrameTime()
    {
        MusicSource music = Audio.Music;
        music.Play(new Sound("hum", Read(Hum)));
        _app.Step(4.5f);
        music.Pause();
        _app.Step(1);
        Assert.Equal((false, 0.5f), (music.IsPlaying, music.Time));
        music.Resume();
        music.Loop = false;
        _app.Step(1);
        Assert.Equal((true, 1.5f), (music.IsPlaying, music.Time));
        _app.Step(1);
        Assert.False(music.IsPlaying);
        Assert.Equal(["hum"], Audio.Played);
    }

    [Fact]
    public async Task LoopsPausesAndStopsNeverClick()
    {
        var hum = new Sound("hum", Read(Hum));
        await hum.GetSamples();
        Audio.Music.Play(hum);
        List<float> heard = [.. Pull(2.7f)];
        foreach (Action change in (Action[])[_app.Pause, _app.Resume, Audio.Music.Pause, Audio.Music.Resume, Audio.Music.Stop])
        {
            change();
            heard.AddRange(Pull(0.31f));
        }

        Assert.InRange(heard.Max(), 0.5f, 1);
        Assert.InRange(heard.Zip(heard.Skip(Mixer.Channels), (a, b) => Math.Abs(a - b)).Max(), 0, 0.1f);
        Assert.Equal(0, Pull(0.1f).Max());
    }

    [Fact]
    public async Task APileOfEffectsIsLimitedAndEnds()
    {
        var ding = new Sound("ding", Read("level 1\nvoice bell\nC5"));
        await ding.GetSamples();
        for (int i = 0; i < 100; i++)
            Audio.PlayEffect(ding);
        Assert.InRange(Pull(ding.Length).Max(Math.Abs), 0.9f, 1);
        Assert.Equal(0, Pull(0.1f).Max(), 0.001f);
    }

    private static Score Read(string text) => ScoreReader.Read("a.score", text);

    private float[] Pull(float seconds)
    {
        float[] buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        _mixer.Read(buffer);
        return buffer;
    }
}
