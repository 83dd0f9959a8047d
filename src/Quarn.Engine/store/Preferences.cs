namespace Quarn.Engine;

/// <summary>
/// The crash-safe key-value store. Changes show at once and reach the disk together at the next <see cref="Commit"/>.
/// A key holds one kind of value; reading it as another kind gives the fallback.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.dat";

    private static readonly PerRun<PreferenceStore?> Opened = new();
    private static readonly PerRun<Action<string>?> FailureListeners = new();
    private static readonly PerRun<int> Holds = new();

    /// <summary>Tells, on the main loop, why a commit did not reach the disk. The next commit tries again.</summary>
    public static event Action<string> WriteFailed
    {
        add => FailureListeners.Value += value;
        remove => FailureListeners.Value -= value;
    }

    /// <summary>What this run found in its data folder. The first use of the store opens it and locks the folder.</summary>
    public static StoreState State => Store.Found.State;

    /// <summary>One line for the user, when <see cref="State"/> is neither missing nor loaded.</summary>
    public static string? Problem => Store.Found.Problem;

    /// <summary>False when nothing can be stored in this run, because that could destroy what is on the disk.</summary>
    public static bool IsUsable => Store.Found.IsUsable;

    private static PreferenceStore Store => Opened.Value ??= Open();

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static string GetText(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetText(string key, string value) => Set(key, value);

    /// <summary>For a text that is costly to make: the writing thread makes it, unless the key is read first.</summary>
    public static void SetText(string key, Func<string> make) => Set(key, new Lazy<string>(make));

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void Delete(string key) => Store.Values = Store.Values.Remove(key);

    public static void DeleteAll() => Store.Values = Store.Values.Clear();

    /// <summary>Writes every change so far as one, in the background and after all earlier commits.</summary>
    public static void Commit()
    {
        if (Holds.Value == 0)
            Store.Commit();
    }

    /// <summary>Holds back the commits and flushes of some work, then flushes once: the disk gets all of it or none.</summary>
    public static void AsOneWrite(Action work)
    {
        Holds.Value++;
        try
        {
            work();
        }
        finally
        {
            Holds.Value--;
        }

        Flush();
    }

    /// <summary>Commits and waits for the disk. False when the write failed, which has been reported by then.</summary>
    public static bool Flush()
    {
        if (Holds.Value > 0)
            return true;
        bool written = Store.Flush();
        ReportFailures();
        return written;
    }

    /// <summary>The key's text in the last good copy, as this run found that copy; null when it has none.</summary>
    public static string? GetLastGoodText(string key) => Store.Found.LastGood.GetValueOrDefault(key) as string;

    /// <summary>
    /// Keeps a text in a file of its own in the data folder, which is never replaced. Answers the file's path, or null
    /// when it could not be written or the run has no data folder.
    /// </summary>
    public static string? SetAside(string name, string text)
    {
        try
        {
            return Store.Folder?.Keep(name, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception) when (StoreFiles.IsFailure(exception))
        {
            Log.Warning($"Could not set \"{name}\" aside: {exception.Message}");
            return null;
        }
    }

    internal static void FlushIfOpen()
    {
        if (Opened.Value != null)
            Flush();
    }

    private static T Get<T>(string key, T fallback) =>
        StoreFormat.Resolve(Store.Values.GetValueOrDefault(key)) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store.Values = Store.Values.SetItem(key, value);
    }

    private static PreferenceStore Open()
    {
        App app = App.Current;
        StoreFolder? folder = app.Options.DataFolder is { } path ? new StoreFolder(path, app.Options.StoreFiles) : null;
        var store = new PreferenceStore(folder, onFailure: () => app.Post(ReportFailures));
        app.OnEnd(store.Dispose);

        // The other problems stay out of the log, which may belong to the game that holds the folder.
        if (store.Found.State == StoreState.Damaged)
            Log.Warning(store.Found.Problem!);
        return store;
    }

    private static void ReportFailures()
    {
        while (Store.Failures.TryDequeue(out string? reason))
        {
            Log.Warning($"The store could not be written: {reason}");
            Guard.Run(FailureListeners.Value, reason);
        }
    }
}
