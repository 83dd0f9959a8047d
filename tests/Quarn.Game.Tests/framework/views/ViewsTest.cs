namespace Quarn.Game.Tests;

/// <summary>A player who has reached the fixture home scene.</summary>
public abstract class ViewsTest : IDisposable
{
    protected ViewsTest()
    {
        Home = Fixtures.EnterHome(Player);
        EventManager.Instance.AddListener(GDefs.EventType.DailogDestroy, evt => Destroyed.Add(evt._jsonArgs.Int("id")));
    }

    protected Player Player { get; } = Player.Start(Fixtures.Options);

    protected FixtureHome Home { get; }

    /// <summary>The id of every dialog that reported its end.</summary>
    protected List<int> Destroyed { get; } = [];

    protected static ViewManager Views => ViewManager.Instance;

    public void Dispose() => Player.Dispose();

    protected static FixtureDialog Open(string text = "", bool queued = false) =>
        Views.ShowDialog<FixtureDialog>(JsonArgs.Of(("text", text)), queued);

    /// <summary>Presses and lets go at a point, whatever is there.</summary>
    protected void Poke(Vector2 screenPoint)
    {
        Input.PointerDown(screenPoint);
        Player.WaitFrames();
        Input.PointerUp(screenPoint);
        Player.WaitFrames();
    }
}
