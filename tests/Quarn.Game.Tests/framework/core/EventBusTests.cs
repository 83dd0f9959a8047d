/*
 * Checks the event bus: who hears a dispatch, in what order, and when a removal takes effect.
 * Listeners A and B each append their letter to _heard, so one string records both the calls and
 * their order. Each test gets a new app from CoreTest, so listeners do not carry over.
 */
namespace Quarn.Game.Tests;

public sealed class EventBusTests : CoreTest
{
    private const GDefs.EventType Closed = GDefs.EventType.DailogDestroy;

    private string _heard = "";

    private enum Other
    {
        /// <summary>
        /// The same number under another enum type, to show that a key is its type and value
        /// together.
        /// </summary>
        SameNumber = Closed,
    }

    [Fact]
    public void ListenersRunOnceEachInOrderForTheirOwnKeyOnly()
    {
        // B is added twice but keeps its first place and runs once, hence "BA".
        Closed.AddListener(B);
        Closed.AddListener(A);
        Closed.AddListener(B);
        Other.SameNumber.Dispatch();
        Closed.Dispatch();
        Assert.Equal("BA", _heard);
        EventManager bus = EventManager.Instance;
        Assert.Equal((true, false), (bus.HasListeners(Closed), bus.HasListeners(Other.SameNumber)));
    }

    [Fact]
    public void ChangesDuringADispatchCountFromTheNext()
    {
        // In the first dispatch A is still heard although already removed, and B, just added, is
        // not. The second reaches B alone, which gives "AB".
        Closed.AddListener(_ =>
        {
            Closed.RemoveListener(A);
            Closed.AddListener(B);
        });
        Closed.AddListener(A);
        Closed.Dispatch();
        Closed.Dispatch();
        Assert.Equal("AB", _heard);
    }

    [Fact]
    public void ANestedDispatchLeavesTheOuterRecordAlone()
    {
        JObject args = JsonArgs.Of(("id", 7));
        Closed.Dispatch();
        // This nested dispatch ends before the next listener reads its event. Had both shared one
        // record, that listener would see the inner key and empty arguments instead of 7.
        Closed.AddListener(_ => Other.SameNumber.Dispatch([]));
        Closed.AddListener(evt => _heard = $"{evt._eventType} {evt._jsonArgs.Int("id")} {evt._sender}");
        Closed.Dispatch(args);
        Assert.Equal("DailogDestroy 7 EventManager", _heard);
    }

    [Fact]
    public void EachWayOfRemovingTakesOnlyWhatItNames()
    {
        EventManager bus = EventManager.Instance;
        Closed.AddListener(A);
        Closed.AddListener(B);
        Other.SameNumber.AddListener(A);
        // Without a key, this takes A off Closed and leaves it on the other key. "BA" is then B
        // from the first dispatch, nothing from Closed once it has removed its listeners, A from
        // the other key, and nothing after RemoveAllListener.
        bus.RemoveListener(A);
        bus.DispatchEvent(Closed, null, autoRemoveOnDispatchOver: true);
        Closed.Dispatch();
        Other.SameNumber.Dispatch();
        bus.RemoveAllListener();
        Other.SameNumber.Dispatch();
        Assert.Equal("BA", _heard);
    }

    [Fact]
    public void AComponentListensUntilItsNodeIsDestroyed()
    {
        Component owner = new Node("Owner").Add<KeepAliveInAllScenes>();
        owner.Listen(Closed, A);
        // Destroying a clone must not end the original's listening, so the dispatch after it is
        // heard and the one after the owner's own end is not.
        owner.Node.Clone().DestroyNow();
        Closed.Dispatch();
        owner.Node.DestroyNow();
        Closed.Dispatch();
        Assert.Equal("A", _heard);
    }

    [Fact]
    public void AThrowingListenerEndsTheDispatch()
    {
        Closed.AddListener(_ => throw new TimeoutException());
        Closed.AddListener(A);
        // The exception reaches the caller, and A, next in order, is not run.
        Assert.Throws<TimeoutException>(() => Closed.Dispatch());
        Assert.Empty(_heard);
    }

    [Fact]
    public void ThePoolKeepsSixtyRecords()
    {
        CEvent[] records = [.. Enumerable.Range(0, 61).Select(_ => new CEvent().Config(EventKey.Of(Closed), null, []))];
        Array.ForEach(records, EventManager.Instance.Recycle);
        // The sixty records the pool keeps still hold their arguments; the 61st finds no room and
        // is the only one cleared.
        Assert.Equal(records[60..], records.Where(record => record._jsonArgs == null));
    }

    [Fact]
    public void ADispatchAllocatesNothing()
    {
        Closed.AddListener(static _ => { });
        // A first dispatch gets one-time allocations out of the way, so only the repeated cost is
        // measured.
        Closed.Dispatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Closed.Dispatch();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void A(CEvent evt) => _heard += "A";

    private void B(CEvent evt) => _heard += "B";
}
