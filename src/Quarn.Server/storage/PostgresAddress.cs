using Npgsql;

namespace Quarn.Server;

/// <summary>Where a PostgreSQL database is: a connection string, or a postgres:// or postgresql:// URL.</summary>
internal static class PostgresAddress
{
    /// <summary>Commands hold a connection only while they run, so a few serve many players, and several servers fit in
    /// PostgreSQL's usual limit of a hundred.</summary>
    private const int DefaultPoolSize = 20;

    /// <summary>
    /// The commands run again and again, with about a hundred statement texts between them, so that each connection keeps
    /// all of them prepared rather than sending the least used back to be parsed and planned afresh.
    /// </summary>
    private const int PreparedStatements = 128;

    private static readonly string[] Schemes = ["postgres", "postgresql"];

    /// <summary>A connection string for Npgsql, with this server's defaults where the address says nothing.</summary>
    /// <exception cref="FormatException">It is neither.</exception>
    public static string Parse(string address)
    {
        NpgsqlConnectionStringBuilder builder;
        try
        {
            builder = IsUrl(address) ? FromUrl(new Uri(address)) : new NpgsqlConnectionStringBuilder(address);
        }
        catch (Exception error) when (error is ArgumentException or UriFormatException or KeyNotFoundException)
        {
            throw new FormatException($"--database needs a PostgreSQL connection string or URL: {error.Message}", error);
        }

        if (string.IsNullOrEmpty(builder.Host))
            throw new FormatException("--database needs a PostgreSQL connection string or URL that names its host.");
        if (!Names(address, "Maximum Pool Size", "Max Pool Size", "MaxPoolSize"))
            builder.MaxPoolSize = DefaultPoolSize;
        if (!Names(address, "Max Auto Prepare", "MaxAutoPrepare"))
            builder.MaxAutoPrepare = PreparedStatements;
        // Prepared from their first use: the texts are few and fixed, so waiting for a fifth use only plans them again.
        if (!Names(address, "Auto Prepare Min Usages", "AutoPrepareMinUsages"))
            builder.AutoPrepareMinUsages = 1;
        // A connection given back to the pool is otherwise reset by seven statements that go ahead of its next command's
        // first: every command paid for them. Nothing here outlives its transaction (each setting is local to it, the
        // migration's lock too), so there is nothing to reset.
        if (!Names(address, "No Reset On Close", "NoResetOnClose"))
            builder.NoResetOnClose = true;
        return builder.ConnectionString;
    }

    /// <summary>Host, port and database, for a message: never the password.</summary>
    public static string Describe(string address)
    {
        try
        {
            var builder = new NpgsqlConnectionStringBuilder(Parse(address));
            return $"{builder.Host}:{builder.Port}/{builder.Database}";
        }
        catch (FormatException)
        {
            return "that was given";
        }
    }

    public static bool IsUrl(string address) =>
        Schemes.Any(scheme => address.StartsWith($"{scheme}://", StringComparison.OrdinalIgnoreCase));

    private static NpgsqlConnectionStringBuilder FromUrl(Uri url)
    {
        var builder = new NpgsqlConnectionStringBuilder { Host = url.Host };
        if (!url.IsDefaultPort && url.Port > 0)
            builder.Port = url.Port;
        string database = Uri.UnescapeDataString(url.AbsolutePath.TrimStart('/'));
        if (database.Length > 0)
            builder.Database = database;
        if (url.UserInfo.Split(':', 2) is [var user, .. var rest] && user.Length > 0)
        {
            builder.Username = Uri.UnescapeDataString(user);
            if (rest is [var password])
                builder.Password = Uri.UnescapeDataString(password);
        }

        foreach (string pair in url.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = pair.Split('=', 2);
            string key = Uri.UnescapeDataString(parts[0]);
            builder[key == "sslmode" ? "SSL Mode" : key] = parts.Length > 1 ? Uri.UnescapeDataString(parts[1]) : "";
        }

        return builder;
    }

    /// <summary>Whether the address itself sets one of these keys, which its defaults then leave alone.</summary>
    private static bool Names(string address, params string[] keys)
    {
        IEnumerable<string> given = IsUrl(address)
            ? new Uri(address).Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(static pair => Uri.UnescapeDataString(pair.Split('=', 2)[0]))
            : new System.Data.Common.DbConnectionStringBuilder { ConnectionString = address }.Keys.Cast<string>();
        return given.Any(name => keys.Any(key => Squeezed(key).Equals(Squeezed(name), StringComparison.OrdinalIgnoreCase)));

        static string Squeezed(string key) => key.Replace(" ", "", StringComparison.Ordinal);
    }
}
