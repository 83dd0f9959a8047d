namespace Quarn.Server;

/// <summary>Checks who is asking, and runs the command.</summary>
internal sealed class Dispatcher(Database database, ServerOptions options)
{
    private const string DeveloperPathPrefix = "debug";

    public Task<JsonObject> Run(Command command, Arguments arguments)
    {
        if (!options.IsDeveloper && IsForDevelopers(command, arguments))
            throw new CommandException(ErrorCode.Refused);

        return database.InTransaction(isDurable: command.IsLosable?.Invoke(arguments) != true, () =>
        {
            if (command.Needs == Needs.Player)
                Accounts.Verify(database, arguments.Uid, arguments.Device);
            return command.Run(new Call(arguments, database, options.Clock.GetUtcNow().ToUnixTimeMilliseconds(), options));
        });
    }

    /// <summary>A short read that ends the request unless the uid is this device's: long bodies are parsed only after it.</summary>
    public Task Verify(string uid, DeviceHash device) =>
        database.InTransaction(isDurable: false, () =>
        {
            Accounts.Verify(database, uid, device);
            return true;
        });

    private static bool IsForDevelopers(Command command, Arguments arguments) =>
        (command.Path.StartsWith(DeveloperPathPrefix, StringComparison.Ordinal) && !command.IsForEveryone)
        || arguments.Has("is_test")
        || arguments.Has("is_gm");
}
