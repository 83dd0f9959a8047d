namespace Quarn.Server;

/// <summary>The server's command line.</summary>
internal sealed class ServerCommandLine
{
    private const string DefaultUrl = "http://127.0.0.1:5080";

    public static string Help => $"""
        Usage: dotnet run -c Release --project src/Quarn.Server -- [OPTION...]

          --urls URL[;URL]    where to listen (default: {DefaultUrl})
          --data-dir DIR      where the configuration and the SQLite database are kept (default: {DefaultDataFolder})
          --database ADDRESS  keep the players in PostgreSQL instead, which several servers may share: a connection
                              string such as "Host=db;Username=quarn;Database=quarn", or a postgres:// URL
          --developer         allow the developer's commands, which read, replace and delete anyone's data
          --put-offline UID   put a player of the server's database offline, and exit
          --help              show this text
        """;

    public string[] Urls { get; private set; } = [DefaultUrl];

    public string DataFolder { get; private set; } = DefaultDataFolder;

    /// <summary>A PostgreSQL connection string or URL; null for the SQLite file in <see cref="DataFolder"/>.</summary>
    public string? Database { get; private set; }

    /// <summary>The database for a message, without its password.</summary>
    public string DatabaseName => Database == null ? DataFolder : PostgresAddress.Describe(Database);

    public bool IsDeveloper { get; private set; }

    public string? UidToPutOffline { get; private set; }

    public bool WantsHelp { get; private set; }

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "QuarnServer");

    public static bool TryParse(string[] arguments, out ServerCommandLine line, out string problem)
    {
        line = new ServerCommandLine();
        problem = "";
        try
        {
            var left = new Queue<string>(arguments);
            while (left.TryDequeue(out string? option))
                line.Take(option, left);
            return true;
        }
        catch (FormatException error)
        {
            problem = error.Message;
            return false;
        }
    }

    private static string ValueOf(string option, Queue<string> left) =>
        left.TryDequeue(out string? value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new FormatException($"{option} needs a value.");

    // Kestrel takes any other host name to mean every interface, which must never come of a typing mistake.
    private static string CheckUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
        && address is { Scheme: "http", PathAndQuery: "/" }
        && (address.HostNameType != UriHostNameType.Dns || address.Host == "localhost")
            ? url
            : throw new FormatException($"--urls needs an IP address and port such as {DefaultUrl}, not \"{url}\".");

    private void Take(string option, Queue<string> left)
    {
        switch (option)
        {
            case "--urls":
                Urls = [.. ValueOf(option, left).Split(';').Select(CheckUrl)];
                break;
            case "--data-dir":
                DataFolder = Path.GetFullPath(ValueOf(option, left));
                break;
            case "--database":
                Database = ValueOf(option, left);
                _ = PostgresAddress.Parse(Database); // A mistake is told before anything starts.
                break;
            case "--put-offline":
                UidToPutOffline = ValueOf(option, left);
                break;
            case "--developer":
                IsDeveloper = true;
                break;
            case "--help":
                WantsHelp = true;
                break;
            default:
                throw new FormatException($"Unknown option \"{option}\".");
        }
    }
}
