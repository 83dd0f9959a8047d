namespace Quarn.Engine.Tests;

/// <summary>A run of the app that notes calls in order, and fails on any logged error that the test did not take.</summary>
public abstract class RunTest : IDisposable
{
    protected RunTest()
    {
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                Errors.Add(message);
        };
    }

    protected App Game { get; } = App.Start();

    protected List<string> Calls { get; } = [];

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Errors);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Game.Step(1 / 60f);
    }

    /// <summary>Checks the calls noted since the last check.</summary>
    protected void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Calls));
        Calls.Clear();
    }

    protected void TakeErrors(int count, string text)
    {
        Assert.Equal(count, Errors.Count);
        Assert.All(Errors, error => Assert.Contains(text, error));
        Errors.Clear();
    }
}
