/*
 * Reads the server's options into properties and refuses combinations that make no sense. TryParse
 * queues the arguments, and Take handles one option at a time, drawing its value from the same
 * queue through ValueOf. CheckOperation looks at the whole only when the queue is empty, so
 * options may come in any order. Each mistake is thrown as a FormatException, which TryParse turns
 * into the problem's text.
 */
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
          --mail UID|all --title T --text T [--reward ROWS]
                              mail a player, or every player now, and exit: with rewards, such as
                              [[5,0,200],[2,0,20],[0,806000000,3]] (coins, diamonds, items), or a notice without
          --add-code CODE --reward ROWS [--expires YYYY-MM-DD] [--link --title T --text T]
                              add a gift code of 4 to 16 letters and digits, usable once by each player until the
                              end of that UTC day, and exit; a link code's mail has its own title and text
          --no-neighbours     seed no neighbours in a new database
          --help              show this text
        """;

    public string[] Urls { get; private set; } = [DefaultUrl];

    /// <summary>
    /// The default applies without --data-dir; a given folder is stored as a full path.
    /// </summary>
    public string DataFolder { get; private set; } = DefaultDataFolder;

    /// <summary>A PostgreSQL connection string or URL; null for the SQLite file in <see cref="DataFolder"/>.</summary>
    public string? Database { get; private set; }

    /// <summary>The database for a message, without its password.</summary>
    public string DatabaseName => Database == null ? DataFolder : PostgresAddress.Describe(Database);

    public bool IsDeveloper { get; private set; }

    /// <summary>
    /// After a successful parse, at most one of UidToPutOffline, MailTo and CodeToAdd is not null;
    /// with none of them, the program serves.
    /// </summary>
    public string? UidToPutOffline { get; private set; }

    public bool WantsHelp { get; private set; }

    /// <summary>"all" or a uid, when the operator sends a mail.</summary>
    public string? MailTo { get; private set; }

    public string? CodeToAdd { get; private set; }

    /// <summary>
    /// Empty means not given, because ValueOf refuses an empty value. CheckOperation relies on this
    /// for Title and Text alike.
    /// </summary>
    public string Title { get; private set; } = "";

    public string Text { get; private set; } = "";

    /// <summary>Reward rows as JSON.</summary>
    public string? Rewards { get; private set; }

    /// <summary>
    /// The last day of a gift code, that day included; null when the code has no end.
    /// </summary>
    public DateOnly? Expires { get; private set; }

    public bool IsLink { get; private set; }

    public bool WantsNeighbours { get; private set; } = true;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet. With the default option
    /// the system would answer an empty path, and the data folder would become relative to the
    /// working directory.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "QuarnServer");

    /// <summary>
    /// The line is set even on failure, but may then be half filled, so use it only when the answer
    /// is true. The problem is empty on success.
    /// </summary>
    public static bool TryParse(string[] arguments, out ServerCommandLine line, out string problem)
    {
        line = new ServerCommandLine();
        problem = "";
        try
        {
            var left = new Queue<string>(arguments);
            while (left.TryDequeue(out string? option))
                line.Take(option, left);
            // This must follow the loop: "--mail all" is incomplete until the later --title and
            // --text have been taken.
            line.CheckOperation();
            return true;
        }
        catch (FormatException error)
        {
            problem = error.Message;
            return false;
        }
    }

    /// <summary>
    /// Takes the next argument off the queue as the option's value. One that starts with "--" is
    /// refused, so "--title --text Hello" reports a missing title and does not take "--text" for
    /// it. For the same reason, no value can begin with two dashes.
    /// </summary>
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

    private void CheckOperation()
    {
        // Counts the operations asked for: --put-offline with --mail gives 2 and is refused, while
        // 0 is allowed and means serving.
        int operations = new[] { UidToPutOffline, MailTo, CodeToAdd }.Count(static operation => operation != null);
        if (operations > 1)
            throw new FormatException("Give one of --put-offline, --mail and --add-code.");
        if (MailTo != null && (Title == "" || Text == ""))
            throw new FormatException("--mail needs --title and --text.");
        // Program passes Rewards on as not null because of this check.
        if (CodeToAdd != null && Rewards == null)
            throw new FormatException("--add-code needs --reward.");
        // A link code is delivered with a mail of its own, so it needs both words; a typed code
        // needs neither.
        if (IsLink && (CodeToAdd == null || Title == "" || Text == ""))
            throw new FormatException("--link goes with --add-code, --title and --text.");
    }

    /// <summary>
    /// Handles one option and removes its value, if it has one, from the queue, so that the loop in
    /// TryParse next sees an option. An option given twice keeps its last value.
    /// </summary>
    private void Take(string option, Queue<string> left)
    {
        switch (option)
        {
            case "--urls":
                Urls = [.. ValueOf(option, left).Split(';').Select(CheckUrl)];
                break;
            case "--data-dir":
                // A relative folder is resolved against the working directory here, once, so
                // messages that name it show the full path.
                DataFolder = Path.GetFullPath(ValueOf(option, left));
                break;
            case "--database":
                Database = ValueOf(option, left);
                _ = PostgresAddress.Parse(Database); // A mistake is told before anything starts.
                break;
            case "--put-offline":
                UidToPutOffline = ValueOf(option, left);
                break;
            case "--mail":
                MailTo = ValueOf(option, left);
                break;
            case "--add-code":
                CodeToAdd = ValueOf(option, left);
                break;
            case "--title":
                Title = ValueOf(option, left);
                break;
            case "--text":
                Text = ValueOf(option, left);
                break;
            case "--reward":
                Rewards = ValueOf(option, left);
                break;
            case "--expires":
                // The form must match exactly: 2031-02-03 passes, but 2031-2-3 is refused.
                Expires = DateOnly.TryParseExact(ValueOf(option, left), "yyyy-MM-dd", out DateOnly day)
                    ? day
                    : throw new FormatException("--expires needs a day such as 2031-12-31.");
                break;
            case "--link":
                IsLink = true;
                break;
            case "--no-neighbours":
                WantsNeighbours = false;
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
