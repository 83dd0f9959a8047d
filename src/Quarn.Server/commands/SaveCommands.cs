using System.Text.Json;

namespace Quarn.Server;

/// <summary>The cloud save, and the heartbeat that carries it.</summary>
internal static class SaveCommands
{
    private const string HeadIconCount = "SETTING_HEAD_ICON_COUNT";

    /// <summary>
    /// The game raises its version by one a save, so a stored version further than this above an upload's was a jump that it
    /// never makes step by step, such as one to the top of the range: holding to it would refuse every upload after it.
    /// </summary>
    private const long MostVersionsBehind = 1_000_000;

    public static Command[] All =>
    [
        new("user/getdata", Query, Needs.Body)
        {
            IsReadOnly = true,
            // A query keeps no hash, and a developer's test of it reads no social account.
            Prove = static (arguments, store) =>
                arguments.Has("is_test") ? default : SocialProof.Ahead(arguments, store, mayKeep: false),
        },
        new("user/datasync", Sync)
        {
            IsOpenToDevelopers = true,
            IsLosable = static arguments => !arguments.Has("data"),
            Prepare = static arguments => arguments.Has("data") ? Vet(arguments) : null,
            HasWorkToPrepare = static arguments => arguments.Has("data"),
            // A bad "ver" is told of after the device is checked, as the command's own run does.
            Quick = static (arguments, store, now) =>
                arguments.Has("data") || !HasGoodVersion(arguments) ? null : store.Beat(arguments.Uid, arguments.Device, now),
            MaxBodyBytes = RequestBody.SaveBytes,
            Prove = static (arguments, store) => arguments.Has("data") && !IsDeveloperWrite(arguments)
                ? SocialProof.Ahead(arguments, store, mayKeep: true, isUpload: true)
                : default,
        },
    ];

    private static async ValueTask<JsonObject> Query(Call call)
    {
        if (call.Args.Mark("is_test"))
            return Reply(await Saves.Read(call.Db, call.Uid));
        await Accounts.Verify(call.Db, call.Uid, call.Args.Device);
        return BindingCommands.Aid(call) is { } aid
            ? await BindingCommands.Query(call, aid)
            : Reply(await Saves.Read(call.Db, call.Uid));
    }

    private static JsonObject Reply(byte[]? save) => new() { ["valid"] = save != null, ["save_data"] = SaveText.Of(save) };

    private static async ValueTask<JsonObject> Sync(Call call)
    {
        long version = CheckVersion(call.Args);
        if (call.Args.Has("data"))
            await Upload(call, version);

        await OnlineTimes.CountBeat(call.Db, call.Uid, call.Now);
        return await OnlineTimes.BeatReply(call.Db, call.Uid, call.Now);
    }

    private static bool HasGoodVersion(Arguments arguments)
    {
        try
        {
            CheckVersion(arguments);
            return true;
        }
        catch (CommandException)
        {
            return false;
        }
    }

    // The game keeps its version code in an unsigned int, which wraps to 0 past its top: a narrower range would refuse
    // every beat of a game whose code has passed it.
    private static long CheckVersion(Arguments arguments) =>
        arguments.Number("ver", 0, uint.MaxValue, ErrorCode.VersionMissing);

    private static readonly SavePaths CardsRead = new([.. Card.Reads, .. ExploreCard.Reads]);

    private static Vetted Vet(Arguments arguments)
    {
        PooledBytes tree = Saves.Vet(arguments.Utf8Text("data").Span, CardsRead, out JsonDocument? read)
            ?? throw new CommandException(ErrorCode.BodyMalformed);
        using (read)
            return new Vetted(tree, Card.Of(read!.RootElement), ExploreCard.Of(read.RootElement));
    }

    /// <summary>The dispatcher lets "is_gm" through only on a developer's server, where such an upload binds nothing.</summary>
    private static bool IsDeveloperWrite(Arguments arguments) => arguments.Mark("is_gm");

    private static async ValueTask Upload(Call call, long version)
    {
        var upload = (Vetted)call.Prepared!;
        // It overwrites whatever is stored.
        bool isDeveloperWrite = IsDeveloperWrite(call.Args);
        if (isDeveloperWrite && !await Accounts.Exists(call.Db, call.Uid))
            throw new CommandException(ErrorCode.WrongDevice);
        if (!isDeveloperWrite && await Saves.VersionOf(call.Db, call.Uid) is { } stored && version < stored
            && stored - version <= MostVersionsBehind)
            throw new CommandException(ErrorCode.CloudSaveIsNewer);
        await Saves.Write(call.Db, call.Uid, version, upload.Tree.WrittenMemory);
        await upload.Card.Write(call.Db, call.Uid, Social.Limit(call, HeadIconCount), call.Now);
        await upload.ExploreCard.Write(call.Db, call.Uid);
        // Without the social account's secret the save is still this account's, but binds nothing.
        if (!isDeveloperWrite && BindingCommands.Aid(call) is { } aid)
            await BindingCommands.Bind(call, aid, isUpload: true);
    }

    /// <summary>The dispatcher disposes it once the command has run, and its tree goes back to the pool.</summary>
    private sealed record Vetted(PooledBytes Tree, Card Card, ExploreCard ExploreCard) : IHoldsMemory
    {
        public long HeldBytes => Tree.Capacity;

        public void Dispose() => Tree.Dispose();
    }
}
