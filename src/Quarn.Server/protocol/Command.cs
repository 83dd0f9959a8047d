namespace Quarn.Server;

/// <summary>What a request must bring before its command runs.</summary>
internal enum Needs
{
    /// <summary>A "uid" and a "device_id" that belong together.</summary>
    Player,

    /// <summary>Any JSON object. The command itself decides whom to believe.</summary>
    Body,
    Nothing,
}

/// <summary>
/// One path of the server. It runs in a transaction of its own that is on the disk before the reply leaves, and is run again
/// from the start if it meets another command's conflicting writes.
/// </summary>
internal sealed record Command(string Path, Func<Call, ValueTask<JsonObject>> Run, Needs Needs = Needs.Player)
{
    /// <summary>A command that answers without waiting for the store.</summary>
    public Command(string path, Func<Call, JsonObject> run, Needs needs = Needs.Player)
        : this(path, call => new ValueTask<JsonObject>(run(call)), needs)
    {
    }

    /// <summary>Picks the requests whose writes a power cut may lose, so that they need not wait for the disk.</summary>
    public Func<Arguments, bool>? IsLosable { get; init; }

    /// <summary>It writes nothing, so it runs beside any other command. The store refuses a write from it.</summary>
    public bool IsReadOnly { get; init; }

    /// <summary>
    /// Parses and checks what the command needs of a body before its transaction begins, so that slow work holds up nobody
    /// else. Its result is the call's <see cref="Call.Prepared"/>.
    /// </summary>
    public Func<Arguments, object?>? Prepare { get; init; }

    /// <summary>
    /// Works out, before the transaction and after <see cref="Prepare"/>, what the request's social secret proves: its slow
    /// hash must hold no connection. Its result is the call's <see cref="Call.Proof"/>.
    /// </summary>
    public Func<Arguments, Store, ValueTask<SocialProof?>>? Prove { get; init; }

    /// <summary>
    /// Picks the requests that <see cref="Prepare"/> has work for; the others run it too, but cheaply, and their device is
    /// checked inside the command's own transaction only. Null: every request.
    /// </summary>
    public Func<Arguments, bool>? HasWorkToPrepare { get; init; }

    /// <summary>
    /// Answers in one round trip where the store has a way to, for a request of the player whose device was not yet checked;
    /// null, from it or from the store, runs the command as usual. Its answer must be what <see cref="Run"/> would answer.
    /// </summary>
    /// <remarks>Given the arguments, the store and the time in milliseconds since 1970 UTC.</remarks>
    public Func<Arguments, Store, long, Task<JsonObject>?>? Quick { get; init; }

    /// <summary>
    /// On a developer's server a request carrying "is_gm" acts on the named uid from any device, as a developer's tool.
    /// </summary>
    public bool IsOpenToDevelopers { get; init; }

    /// <summary>Players may send it although its path is a developer's.</summary>
    public bool IsForEveryone { get; init; }

    /// <summary>The longest body it takes, counted after unzipping.</summary>
    public int MaxBodyBytes { get; init; } = RequestBody.PlainBytes;
}

/// <summary>What a command prepared that is large, such as a save: it holds its memory of the body's turn until it has run.</summary>
internal interface IHoldsMemory : IDisposable
{
    long HeldBytes { get; }
}

/// <summary>What a running command has to work with.</summary>
/// <param name="Now">Milliseconds since 1970 UTC.</param>
/// <param name="Prepared">What the command's <see cref="Command.Prepare"/> made of the request.</param>
/// <param name="Proof">What the command's <see cref="Command.Prove"/> found.</param>
internal sealed record Call(
    Arguments Args, Transaction Db, long Now, ServerOptions Options, object? Prepared = null, SocialProof? Proof = null)
{
    public string Uid => Args.Uid;
}
