/*
 * Plays small cut-out figures through a running App and checks their clips, events, drawing,
 * picking and file errors. The constructor writes each picture and its clips file into a temporary
 * content folder, starts the App on it and shows the doll, whose events and completions gather in
 * one list. Tests then play or hold a clip, step the App by a chosen time and compare that list or
 * the rendered picture. The broken-file test goes straight to RigReader with altered text.
 */
namespace Quarn.Engine.Tests;

public sealed class PuppetTests : IDisposable
{
    private const string Figure = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
        <g id="hand"><rect x="170" y="90" width="20" height="20" fill="#f00"/></g></svg>
        """;

    /// <summary>
    /// The doll's picture has no arm: that part is only a joint that carries the hand. The tests
    /// below depend on these times, joints and line breaks, the last for the line numbers in error
    /// messages.
    /// </summary>
    private const string Clips = """
        {
          "parts": { "hand": { "joint": [180, 100], "on": "arm" }, "arm": { "joint": [120, 100] } },
          "clips": {
            "wave": { "length": 1, "events": { "top": [0.5], "go": [0] }, "arm": { "rotate": [[0, 0], [1, 180, "Linear"]] } },
            "rest": { "length": 2 },
            "rise": { "length": 1, "whole": { "move": [[0, 0, 0], [1, 0, 100, "Linear"]] } }
          }
        }
        """;

    // A whole that grows through several of the atlas's sizes, and an arm that carries two pieces as it turns.
    private const string Reacher = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
        <rect x="90" y="90" width="20" height="20" fill="#888"/>
        <g id="arm"><rect x="100" y="96" width="60" height="8" fill="#0f0"/></g>
        <g id="hand"><circle cx="165" cy="100" r="8" fill="#f00"/></g></svg>
        """;

    private const string ReacherClips = """
        {
          "parts": { "arm": { "joint": [100, 100] }, "hand": { "joint": [160, 100], "on": "arm" } },
          "clips": {
            "reach": {
              "length": 1,
              "whole": { "scale": [[0, 1], [1, 3, "Linear"]] },
              "arm": { "rotate": [[0, 0], [1, 90, "Linear"]] },
              "hand": { "rotate": [[0, 0], [1, -60, "Linear"]] }
            }
          }
        }
        """;

    private readonly string _content = Directory.CreateTempSubdirectory().FullName;
    /// <summary>
    /// Events are kept by name and completed clips with an exclamation mark, in one list so that
    /// their order relative to each other can be checked.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly App _app;
    private readonly Puppet _puppet;

    public PuppetTests()
    {
        Directory.CreateDirectory($"{_content}/art");
        File.WriteAllText($"{_content}/art/doll.svg", Figure);
        File.WriteAllText($"{_content}/art/doll.clips.json", Clips);
        File.WriteAllText($"{_content}/art/reacher.svg", Reacher);
        File.WriteAllText($"{_content}/art/reacher.clips.json", ReacherClips);
        _app = App.Start(new AppOptions { ContentFolder = _content });
        _puppet = new Node("Doll").Add<Puppet>().Show("doll");
        _puppet.EventReached.Add(_heard.Add);
        _puppet.Completed.Add(clip => _heard.Add($"{clip}!"));
    }

    public void Dispose()
    {
        _app.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void ALongFrameRaisesEventsLoopsAndTheQueueInOrder()
    {
        _puppet.Play("wave").Queue("rest").Queue("wave", loop: true);
        _puppet.TimeScale = 2;
        // At double speed this is 5.25 seconds of clips: 1 for the first wave, 2 for rest, then
        // two whole loops of wave and a quarter of a third. That last quarter has raised go but
        // not reached top at 0.5.
        _app.Step(2.625f);
        Assert.Equal("go top wave! rest! go top wave! go top wave! go", string.Join(' ', _heard));
        Assert.Equal(("wave", 0.25f), (_puppet.ClipName, _puppet.NormalizedTime));
    }

    [Fact]
    public void AHandlerMayChangeTheClipAndAFinishedOneCompletesOnce()
    {
        // The go event at time 0 swaps wave for rest, so top is never heard. Rest lasts 2 seconds
        // and does not loop, so the later steps must not complete it again.
        _puppet.EventReached.Add(_ => _puppet.Play("rest"));
        _puppet.Play("wave", loop: true);
        for (int i = 0; i < 5; i++)
            _app.Step(3);
        Assert.Equal(["go", "rest!"], _heard);
        Assert.Equal(("rest", false), (_puppet.ClipName, _puppet.IsPlaying));
    }

    [Fact]
    public void APartTurnsAroundTheJointOfWhatCarriesIt()
    {
        // Halfway to 180 degrees the arm has turned 90. The hand's centre lies 60 to the right of
        // the arm's joint at (120, 100), so it moves to 60 above it, which is (20, 60) from the
        // middle of the picture. Unturned it would be at (80, 0).
        _puppet.Hold("wave", 0.5f);
        _app.Step(1);
        Picture picture = Renderer.TakePicture();
        Assert.Equal(Color.Red, picture.At(Screen.Size / 2 + new Vector2(20, 60)));
        Assert.Equal(Color.Black, picture.At(Screen.Size / 2 + new Vector2(80, 0)));
        // Holding a clip at 0.5 raises nothing, although top lies at exactly that time.
        Assert.Empty(_heard);
    }

    /// <summary>
    /// A figure drawn every frame keeps each piece's atlas entry, and poses each part once a frame for every piece that it
    /// carries; one drawn for the first time finds all that anew. At the same moment of the same clip they look the same.
    /// </summary>
    [Fact]
    public void AFigureDrawnEveryFrameLooksAsOneDrawnForTheFirstTime()
    {
        Puppet drawn = new Node("Drawn").Add<Puppet>().Show("reacher").Play("reach");
        // Clear colour hides this figure while its clip runs on in step with the other.
        Puppet unseen = new Node("Unseen").Add(new Puppet { Color = Color.Clear }).Show("reacher").Play("reach");
        for (int i = 0; i < 40; i++)
        {
            // Forty steps make two thirds of a second, so the clip of one second is still moving
            // when the pictures are compared.
            _app.Step(1f / 60);
            Renderer.TakePicture();
        }

        Picture kept = Renderer.TakePicture();
        // The App is not stepped between these pictures, so only the colours differ. The blank one
        // proves that the figure shows up at all; without it, two empty pictures would pass as
        // equal.
        drawn.Color = Color.Clear;
        Picture blank = Renderer.TakePicture();
        unseen.Color = Color.White;
        Picture fresh = Renderer.TakePicture();

        Assert.True(drawn.IsPlaying);
        Assert.False(Pictures.SameBytes(kept, blank));
        Assert.True(Pictures.SameBytes(kept, fresh));
    }

    [Fact]
    public void ItsColliderTakesPressesWhereTheClipHoldsThePictureNow()
    {
        PuppetCollider collider = _puppet.Node.Add(new PuppetCollider(_puppet));
        // The ink's centre is in the picture's pixels, while the collider takes points in units,
        // hence the division.
        Vector2 drawn = _puppet.Sprite!.Ink.Center / _puppet.PixelsPerUnit;
        Vector2 risen = drawn + new Vector2(0, 100) / _puppet.PixelsPerUnit;
        Assert.Equal((true, false), (collider.Contains(drawn), collider.Contains(risen)));

        // The App is not stepped after this, so the collider has to follow the held pose at once.
        _puppet.Hold("rise", 1);
        Assert.Equal((false, true), (collider.Contains(drawn), collider.Contains(risen)));
        Assert.Same(collider, Assert.Single(Picking.At(risen)));
    }

    [Theory]
    [InlineData("\"length\": 2", "\"length\": 0", "line 5: clips.rest needs a length")]
    [InlineData("Linear", "Wobbly", "is not an ease")]
    [InlineData("[1, 180", "[3, 180", "should be a time from 0 to 1")]
    [InlineData("[0, 0]", "[0]", "should be [time, value]")]
    [InlineData("\"rotate\"", "\"turn\"", "clips.wave.arm.turn is none of")]
    [InlineData("[120, 100]", "[120, 100], \"on\": \"hand\"", "in a circle")]
    [InlineData("\"clips\":", "clips", "line 3")]
    public void ABrokenClipsFileIsNamed(string good, string bad, string expected)
    {
        // Replace changes every occurrence, so Wobbly lands in two clips. The text is passed in
        // directly, and the name only has to appear at the start of the message.
        string message = Assert.Throws<ContentException>(() => RigReader.Read("a.json", Clips.Replace(good, bad))).Message;
        Assert.StartsWith("a.json: ", message);
        Assert.Contains(expected, message);
    }
}
