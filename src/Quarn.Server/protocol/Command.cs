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

/// <summary>One path of the server. It runs alone, in one transaction that is on the disk before the reply leaves.</summary>
internal sealed record Command(string Path, Func<Call, JsonObject> Run, Needs Needs = Needs.Player)
{
    /// <summary>Picks the requests whose writes a power cut may lose, so that they need not wait for the disk.</summary>
    public Func<Arguments, bool>? IsLosable { get; init; }

    /// <summary>Players may send it although its path is a developer's.</summary>
    public bool IsForEveryone { get; init; }

    /// <summary>The longest body it takes, counted after unzipping.</summary>
    public int MaxBodyBytes { get; init; } = RequestBody.PlainBytes;
}

/// <summary>What a running command has to work with.</summary>
/// <param name="Now">Milliseconds since 1970 UTC.</param>
internal sealed record Call(Arguments Args, Database Db, long Now, ServerOptions Options)
{
    public string Uid => Args.Uid;
}
