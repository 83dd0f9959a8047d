namespace Quarn.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quarn-store-").FullName;
    private readonly FaultyDisk _disk = new();

    public PreferencesTests() => Relaunch();

    private string StorePath => Path.Combine(_folder, Preferences.FileName);

    public void Dispose()
    {
        App.Current.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void CommittedValuesSurviveAKillAndLaterChangesDoNot()
    {
        Assert.Equal(StoreState.Missing, Preferences.State);
        Preferences.SetText("name", "Añil 🌳\n");
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");
        for (int coins = 1; coins <= 200; coins++)
        {
            Preferences.SetInt("coins", coins);
            Preferences.Commit();
        }

        Preferences.DeleteAll();
        Assert.False(Preferences.Has("name"));
        Relaunch();

        Assert.Equal(StoreState.Loaded, Preferences.State);
        Assert.Equal("Añil 🌳\n", Preferences.GetText("name"));
        Assert.Equal((0.1f, 200), (Preferences.GetFloat("volume"), Preferences.GetInt("coins")));
        Assert.False(Preferences.Has("gone"));
        Assert.Equal(7, Preferences.GetInt("name", fallback: 7));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PauseAndQuitStoreWhatTheirHooksSet(bool pause)
    {
        new Node("Saver").Add<Saver>();
        if (pause)
            App.Current.Pause();
        else
            App.Current.Quit();

        Assert.True(File.Exists(StorePath));
        Relaunch();
        Assert.Equal("last words", Preferences.GetText("save"));
    }

    [Fact]
    public void AFullDiskIsReportedLosesNothingAndIsTriedAgain()
    {
        Save("old");
        var reportingThreads = new List<int>();
        Preferences.WriteFailed += _ => reportingThreads.Add(Environment.CurrentManagedThreadId);
        _disk.IsFull = true;
        Preferences.SetText("save", "new");
        Preferences.Commit();
        while (reportingThreads.Count == 0)
            App.Current.Step(0);

        Assert.Equal([Environment.CurrentManagedThreadId], reportingThreads);
        Assert.False(Preferences.Flush());
        Assert.Null(Preferences.SetAside("save", "new"));
        Assert.Equal("old", StoreFormat.Decode(File.ReadAllBytes(StorePath))!["save"]);

        _disk.IsFull = false;
        Assert.True(Preferences.Flush());
        Relaunch();
        Assert.Equal(("new", "old"), (Preferences.GetText("save"), Preferences.GetLastGoodText("save")));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("one bit changed")]
    public void ADamagedFileIsKeptAndTheLastGoodCopyIsUsed(string damage)
    {
        Save("old");
        Save("new");
        byte[] bytes = File.ReadAllBytes(StorePath);
        if (damage == "one bit changed")
            bytes[bytes.AsSpan().IndexOf("new"u8)] ^= 1;
        else
            bytes = damage == "emptied" ? [] : bytes[..^1];
        File.WriteAllBytes(StorePath, bytes);

        // The second launch finds the file already moved aside, and must not take that for a new player.
        for (int launch = 0; launch < 2; launch++)
        {
            Relaunch();
            Assert.Equal((StoreState.Damaged, "old"), (Preferences.State, Preferences.GetText("save")));
        }

        Save("newer");
        Relaunch();
        Assert.Equal((StoreState.Loaded, "old"), (Preferences.State, Preferences.GetLastGoodText("save")));
        string kept = Assert.Single(Directory.GetFiles(Path.Combine(_folder, StoreFolder.KeptFolderName)));
        Assert.Equal(bytes, File.ReadAllBytes(kept));
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeverOverwritten()
    {
        Save("precious");
        Relaunch();
        _disk.IsUnreadable = true;
        Assert.Equal(StoreState.Unreadable, Preferences.State);

        _disk.IsUnreadable = false;
        Assert.False(Save("blank"));
        Relaunch();
        Assert.Equal("precious", Preferences.GetText("save"));
    }

    [Fact]
    public void ALockedFolderIsToldApartFromOneThatCannotBeWritten()
    {
        using var otherGame = new StoreFolder(_folder, new StoreFiles());
        otherGame.Open();
        Assert.Equal(StoreState.Locked, Preferences.State);
        Assert.False(Save("intruder"));
        Assert.False(File.Exists(StorePath));

        File.WriteAllText(StorePath, "a file, not a folder");
        App.Start(new AppOptions { DataFolder = Path.Combine(StorePath, "data") });
        Assert.Equal(StoreState.Unwritable, Preferences.State);
    }

    [Fact]
    public void TextsSetAsideNeverReplaceEachOther()
    {
        string first = Preferences.SetAside("../save", "one")!;
        string second = Preferences.SetAside("../save", "two")!;

        Assert.Equal(("one", "two"), (File.ReadAllText(first), File.ReadAllText(second)));
        Assert.Equal(first, Preferences.SetAside("../save", "one"));
        Assert.Equal(Path.Combine(_folder, StoreFolder.KeptFolderName), Path.GetDirectoryName(Path.GetFullPath(first)));
    }

    [Fact]
    public void WithoutADataFolderValuesLastForTheRun()
    {
        App.Start();
        Assert.True(Save("fleeting"));
        Assert.Equal("fleeting", Preferences.GetText("save"));
        App.Start();
        Assert.False(Preferences.Has("save"));
    }

    private static bool Save(string text)
    {
        Preferences.SetText("save", text);
        return Preferences.Flush();
    }

    private void Relaunch() => App.Start(new AppOptions { DataFolder = _folder, StoreFiles = _disk });

    private sealed class Saver : Component
    {
        protected internal override void OnPause(bool paused) => OnQuit();

        protected internal override void OnQuit() => Preferences.SetText("save", "last words");
    }

    private sealed class FaultyDisk : StoreFiles
    {
        public bool IsFull { get; set; }

        public bool IsUnreadable { get; set; }

        public override byte[]? Read(string path) => IsUnreadable ? throw new IOException("Input/output error") : base.Read(path);

        public override void Write(string path, byte[] bytes)
        {
            base.Write(path, IsFull ? bytes[..(bytes.Length / 2)] : bytes);
            if (IsFull)
                throw new IOException("No space left on device");
        }
    }
}
