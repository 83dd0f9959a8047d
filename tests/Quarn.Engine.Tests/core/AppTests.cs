/*
 * Checks what each run of the app promises: state kept per run begins anew, posted actions run a
 * frame at a time, the last log is kept, and links are filtered and their failures reported. Each
 * test starts its own app and calls Step itself, so frames pass only when the test asks. The link
 * tests pass in a HeadlessHost, which lists opened links and can be told to fail.
 */
namespace Quarn.Engine.Tests;

public sealed class AppTests
{
    [Fact]
    public void ANewRunStartsCleanAndTheOldOnesValuesAreDisposed()
    {
        var count = new PerRun<int>();
        var stream = new PerRun<MemoryStream>(() => new MemoryStream());
        // Left running on purpose: the start of the next run has to end this one and close its
        // stream.
        App.Start(new AppOptions { Seed = 5 }).Step(1);
        count.Value = 3;
        MemoryStream first = stream.Value;
        float draw = Rng.Value;
        _ = new Node("Left");

        using App app = App.Start(new AppOptions { Seed = 5 });
        Assert.Equal((0, false, true), (count.Value, first.CanRead, stream.Value.CanRead));
        Assert.Equal((draw, 0, 0), (Rng.Value, Time.Elapsed, Stage.Roots.Count));
    }

    [Fact]
    public void WhatAPostedActionPostsWaitsForTheNextFrame()
    {
        using App app = App.Start();
        int runs = 0;
        app.Post(Again);
        app.Step(0);
        app.Step(0);
        // Each step runs only what was posted before it began. A queue emptied until nothing was
        // left would never return, since Again posts itself.
        Assert.Equal(2, runs);

        void Again()
        {
            runs++;
            app.Post(Again);
        }
    }

    [Fact]
    public void TheLogOfTheLastRunIsKeptBesideTheNewOne()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("quarn-");
        foreach (string line in (string[])["older", "newer"])
        {
            using App app = App.Start(new AppOptions { DataFolder = folder.FullName });
            Log.Warning(line);
        }

        Assert.Contains("Warning: newer", File.ReadAllText(Path.Combine(folder.FullName, Log.FileName)));
        Assert.Contains("Warning: older", File.ReadAllText(Path.Combine(folder.FullName, "quarn.previous.log")));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("https://example.com/help", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksAreOpened(string address, bool opened)
    {
        var host = new HeadlessHost();
        using App app = App.Start(new AppOptions { Host = host });
        Assert.Equal((opened, opened), (Links.Open(address), host.OpenedLinks.Count == 1));
    }

    [Theory]
    [InlineData("file:///bin/sh", true, 1)]
    [InlineData("https://example.com/help", true, 0)]
    [InlineData("https://example.com/help", false, 1)]
    public void AFailedLinkIsReportedOnTheMainLoopAndAnOpenedOneIsNot(string address, bool desktopOpens, int failures)
    {
        var host = new HeadlessHost { OpensLinks = desktopOpens };
        using App app = App.Start(new AppOptions { Host = host });
        int failed = 0;
        bool refused = !Links.Open(address, () => failed++);
        // A refused address has called the action before Open returns, while an accepted one has
        // not yet, so a failure of the desktop shows only after the step.
        Assert.Equal(refused ? 1 : 0, failed);
        app.Step(0);
        Assert.Equal(failures, failed);
    }
}
