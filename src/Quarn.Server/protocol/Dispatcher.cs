namespace Quarn.Server;

/// <summary>Checks who is asking, and runs the command.</summary>
internal sealed class Dispatcher(Store store, ServerOptions options)
{
    private const string DeveloperPathPrefix = "debug";

    /// <summary>Gives back the body's turn once it is checked, before the command's transaction.</summary>
    public async Task<JsonObject> Run(Command command, ReadBody body)
    {
        Arguments arguments = body.Arguments;
        if (!options.IsDeveloper && IsForDevelopers(command, arguments))
            throw new CommandException(ErrorCode.Refused);

        // A stranger's save is refused as a stranger's before the work of reading it.
        bool needsPlayer = NeedsPlayer(command, arguments);
        if (needsPlayer && command.Quick?.Invoke(arguments, store, Now) is { } quick)
            return await quick;
        // A long body was checked at its first chunk already, unless the uid and device parsed are not those found there. A
        // request with nothing to prepare, such as a heartbeat, is checked in its transaction alone: a read of its own before
        // it cost each beat a second transaction and a sixth of what the server allocated.
        if (command.Prepare != null && needsPlayer && command.HasWorkToPrepare?.Invoke(arguments) != false
            && !body.WasVerified(arguments.Uid, arguments.Device))
            await Verify(arguments.Uid, arguments.Device);
        object? prepared = command.Prepare?.Invoke(arguments);
        body.EndTurn(isPrepared: command.Prepare != null, (prepared as IHoldsMemory)?.HeldBytes ?? 0);
        arguments = body.Arguments;
        arguments.HashDeviceAhead();
        try
        {
            SocialProof? proof = command.Prove == null ? null : await command.Prove(arguments, store);
            long now = Now;
            return await store.Run(AccessOf(command, arguments), async db =>
            {
                if (needsPlayer)
                    await Accounts.Verify(db, arguments.Uid, arguments.Device);
                return await command.Run(new Call(arguments, db, now, options, prepared, proof));
            });
        }
        finally
        {
            (prepared as IDisposable)?.Dispose();
        }
    }

    private long Now => options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Runs a short check, such as of who is asking, outside any command's transaction: its answer is no reply.</summary>
    public Task<T> Check<T>(Func<Transaction, ValueTask<T>> work) => store.Run(Access.Check, work);

    private static Access AccessOf(Command command, Arguments arguments)
    {
        if (command.IsReadOnly)
            return Access.Read;
        return command.IsLosable?.Invoke(arguments) == true ? Access.LosableWrite : Access.Write;
    }

    /// <summary>A short read that ends the request unless the uid is this device's: long bodies are parsed only after it.</summary>
    public Task Verify(string uid, DeviceHash device) => Check(async db =>
    {
        await Accounts.Verify(db, uid, device);
        return true;
    });

    private bool NeedsPlayer(Command command, Arguments arguments) =>
        command.Needs == Needs.Player && !(options.IsDeveloper && command.IsOpenToDevelopers && arguments.Mark("is_gm"));

    private static bool IsForDevelopers(Command command, Arguments arguments) =>
        (command.Path.StartsWith(DeveloperPathPrefix, StringComparison.Ordinal) && !command.IsForEveryone)
        || arguments.Has("is_test")
        || arguments.Has("is_gm");
}
