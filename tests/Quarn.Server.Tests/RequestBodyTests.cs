using System.Text;
using Microsoft.AspNetCore.Http;

namespace Quarn.Server.Tests;

/// <summary>The turns that long bodies wait for.</summary>
/// <remarks>Alone, since what bodies hold is counted for the whole process.</remarks>
[Collection(nameof(RequestBodyTests))]
public sealed class RequestBodyTests
{
    /// <summary>Short, since the long bodies here find the turn taken or free at once.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(200);

    private static readonly string Long = $$"""{"uid":"1","device_id":"d","pad":"{{new string('a', 3 * BodyChunks.ChunkBytes)}}"}""";

    [Fact]
    public async Task ALongBodyThatFindsEveryTurnTakenIsToldTheServerIsBusyAndShortOnesNeedNone()
    {
        var bodies = OneTurn();
        var stalled = new StalledStream(Encoding.UTF8.GetBytes(Long), stallAfter: 2 * BodyChunks.ChunkBytes);
        List<string> verified = [];
        Task<ReadBody> first = bodies.Read(Request(stalled), RequestBody.PlainBytes, Verify);
        await stalled.IsStalled;

        var busy = await Assert.ThrowsAsync<CommandException>(() => bodies.Read(Request(Long), RequestBody.PlainBytes, Verify));
        using ReadBody beat = await bodies.Read(Request("""{"uid":"2","device_id":"d"}"""), RequestBody.PlainBytes, Verify);
        stalled.Go();

        Assert.Equal(ErrorCode.Busy, busy.Code);
        Assert.Equal("2", beat.Arguments.Uid);
        using (ReadBody read = await first)
            Assert.Equal("1", read.Arguments.Uid);
        using (ReadBody read = await bodies.Read(Request(Long), RequestBody.PlainBytes, Verify))
            Assert.Equal("1", read.Arguments.Uid);
        Assert.Equal(["1", "1", "1"], verified);
        Assert.Equal(0, BodyChunks.HeldBytes);

        Task Verify(string uid, DeviceHash device)
        {
            lock (verified)
                verified.Add(uid);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// The turn lasts while the body is checked and no longer: a command's transaction and its wait for the disk must not
    /// hold up the reading of others. Once prepared, its long values are let go with the turn.
    /// </summary>
    [Fact]
    public async Task ALongBodyKeepsItsTurnUntilItIsChecked()
    {
        var bodies = OneTurn();
        ReadBody running = await bodies.Read(Request(Long), RequestBody.PlainBytes, verify: null);

        var busy = await Assert.ThrowsAsync<CommandException>(() => bodies.Read(Request(Long), RequestBody.PlainBytes, null));
        running.EndTurn(isPrepared: true);
        running.Dispose(); // Only once is the turn given back.
        using ReadBody next = await bodies.Read(Request(Long), RequestBody.PlainBytes, null);
        var stillBusy = await Assert.ThrowsAsync<CommandException>(() => bodies.Read(Request(Long), RequestBody.PlainBytes, null));

        Assert.Equal((ErrorCode.Busy, ErrorCode.Busy), (busy.Code, stillBusy.Code));
        Assert.Equal(("1", ""), (running.Arguments.Uid, running.Arguments.Node("pad")!.GetValue<string>()));
    }

    /// <summary>A turn grows with its body, so short bodies of a command that takes saves do not each hold a save's worth.</summary>
    [Fact]
    public async Task ShortBodiesOfACommandThatTakesSavesShareWhatOneSaveWouldTake()
    {
        var bodies = new RequestBody(RequestBody.BudgetFor(RequestBody.SaveBytes), Patience);
        List<ReadBody> read = [];
        for (int i = 0; i < 8; i++)
            read.Add(await bodies.Read(Request(Long), RequestBody.SaveBytes, verify: null));

        var busy = await Assert.ThrowsAsync<CommandException>(() => bodies.Read(Request(Long), RequestBody.SaveBytes, null));
        read[0].Dispose();
        using ReadBody next = await bodies.Read(Request(Long), RequestBody.SaveBytes, null);

        Assert.Equal(ErrorCode.Busy, busy.Code);
        read.ForEach(static body => body.Dispose());
    }

    /// <summary>A turn taken meanwhile is waited for, within the patience, rather than refused at once.</summary>
    [Fact]
    public async Task ALongBodyWaitsForATurnGivenBackWithinItsPatience()
    {
        var bodies = new RequestBody(RequestBody.BudgetFor(RequestBody.PlainBytes), TimeSpan.FromSeconds(10));
        ReadBody running = await bodies.Read(Request(Long), RequestBody.PlainBytes, verify: null);

        Task<ReadBody> waiting = bodies.Read(Request(Long), RequestBody.PlainBytes, null);
        await Task.Delay(50);
        Assert.False(waiting.IsCompleted);
        running.EndTurn(isPrepared: false);
        using ReadBody next = await waiting;

        Assert.Equal("1", next.Arguments.Uid);
        running.Dispose();
    }

    /// <summary>Many refusals can pause at once, so what a refused body read must not wait out the pause.</summary>
    [Fact]
    public async Task ARefusedLongBodyGivesBackWhatItReadBeforeItsPause()
    {
        var bodies = OneTurn();
        string tooLong = Long.Replace("\"pad\"", $"\"more\":\"{new string('b', RequestBody.PlainBytes)}\",\"pad\"");

        // The body is in memory, so all of it is read before the call returns, which it does as the pause begins.
        Task<ReadBody> refused = bodies.Read(Request(tooLong), RequestBody.PlainBytes, verify: null);
        long heldInThePause = BodyChunks.HeldBytes;

        Assert.Equal(ErrorCode.BodyUnreadable, (await Assert.ThrowsAsync<CommandException>(() => refused)).Code);
        Assert.Equal(0, heldInThePause);
    }

    private static RequestBody OneTurn() => new(RequestBody.BudgetFor(RequestBody.PlainBytes), Patience);

    private static HttpRequest Request(string body) => Request(new MemoryStream(Encoding.UTF8.GetBytes(body)));

    private static HttpRequest Request(Stream body) => new DefaultHttpContext { Request = { Body = body } }.Request;

    /// <summary>Gives its bytes up to a point, and the rest only when told to.</summary>
    private sealed class StalledStream(byte[] bytes, int stallAfter) : MemoryStream(bytes)
    {
        private readonly TaskCompletionSource _stalled = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource _go = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task IsStalled => _stalled.Task;

        public void Go() => _go.SetResult();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            if (Position >= stallAfter)
            {
                _stalled.TrySetResult();
                await _go.Task;
            }

            int most = Position < stallAfter ? (int)Math.Min(buffer.Length, stallAfter - Position) : buffer.Length;
            return await base.ReadAsync(buffer[..most], cancellationToken);
        }
    }
}

[CollectionDefinition(nameof(RequestBodyTests), DisableParallelization = true)]
public sealed class RequestBodyTestsAlone;
