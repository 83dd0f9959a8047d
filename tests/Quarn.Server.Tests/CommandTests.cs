/*
 * Covers the server's basic commands: register, login, reading and uploading a save, the
 * developer's commands and the configuration. Most tests register a device, upload with Sync at a
 * chosen version, and then compare the reply's code, where null means success, and the name in the
 * stored save, to show that a refused command changed nothing. Some restart the server with Start
 * to switch on developer mode or fix the random draws, and those about online time move Clock by
 * hand. The engine is a constructor parameter, so the cases are not tied to one store.
 */
namespace Quarn.Server.Tests;

public abstract class CommandTests(Engine engine) : ServerTest(engine)
{
    [SkippableFact]
    public void AKnownDeviceGetsItsUidAndSaveBackAndItsIdIsStoredNowhere()
    {
        string uid = Register();
        Sync(uid, 1, Save("Peñón"));

        // A different device name does not matter: the device id alone finds the account.
        JObject again = Post("user/register", new { device_id = Device, device_name = "other" });

        Assert.Matches(@"^\d+$", uid);
        Assert.Equal(uid, (string?)again["uid"]);
        Assert.Contains("Peñón", (string?)again["save_data"]);
        Stop();
        // Every file in the folder is searched, once the server has stopped and no longer writes
        // to them.
        Assert.All(Directory.GetFiles(Folder), file => Assert.DoesNotContain(Device, File.ReadAllText(file)));
    }

    /// <summary>A save longer than a chunk is read where its chunks lie and bound as it was checked, on either engine.</summary>
    [SkippableFact]
    public void ALongSaveIsHandedBackAsItWasCheckedWithItsDeviceIdBlanked()
    {
        string uid = Register();
        // The cells mix letters of several bytes, an emoji, escaped quotes and a written-out
        // escape, and are numerous enough to fill more than four chunks, as asserted below.
        string cells = string.Join(',', Enumerable.Range(0, 3000).Select(static i => $$"""{"ID":{{i}},"n":"Peñón \"{{i}}\" 😀 \u00e9"}"""));
        string save = $$$"""{"commonData":{"lastRefreshDeviceID":"{{{Device}}}"},"gameData":{"cells":[{{{cells}}}], "x" : 1.50}}""";
        var expected = (System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(save)!;
        // The expected text is written from the parsed tree, which does not keep the spacing
        // around "x", so the stored save is compared in the server's own form.
        expected["commonData"]!["lastRefreshDeviceID"] = "";

        Assert.Null(Code(Sync(uid, 1, save)));
        string? stored = (string?)Post("user/getdata", new { uid, device_id = Device })["save_data"];

        Assert.True(save.Length > 4 * BodyChunks.ChunkBytes);
        Assert.Equal(Wire.Write(expected), stored);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnotherDeviceCanNeitherReadNorWrite(bool hasAnAccount)
    {
        // The quote and the condition that is true for every row would reach another's account if
        // device ids were pasted into the SQL text.
        const string thief = "' OR 1=1 --";
        string uid = Register();
        Sync(uid, 1, Save("mine"));
        // A device with an account and one the server has never seen must get the same answer.
        if (hasAnAccount)
            Register(thief);

        Assert.Equal("3014", Code(LogIn(uid, thief)));
        Assert.Equal("3014", Code(Post("user/getdata", new { uid, device_id = thief })));
        // Version 9 is newer than the stored 1, so only the device can be the reason for the
        // refusal.
        Assert.Equal("3014", Code(Sync(uid, 9, Save("theirs"), thief)));
        Assert.Equal("mine", StoredName(uid));
    }

    /// <summary>A register draws its uid with its look for the device; a draw that a live or a deleted account holds is drawn again.</summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewAccountNeverGetsATakenUid(bool isDeleted)
    {
        const int Seed = 37;
        // With a fixed seed, the restart below draws the same uid first. Developer mode is on
        // because one case deletes the account.
        Start(isDeveloper: true, ServerDice.Seeded(Seed));
        string first = Register("first-device");
        if (isDeleted)
            Post("debug_del/user", new { uid = first });

        // The same draws again, whose first is taken now.
        Start(isDeveloper: true, ServerDice.Seeded(Seed));
        string second = Register("second-device");

        Assert.NotEqual(first, second);
        Assert.Null(Code(LogIn(second, "second-device")));
    }

    [SkippableFact]
    public void OnlyADeletedAccountIsToldToWipe()
    {
        Start(isDeveloper: true);
        // In developer mode a login with an unused uid opens the account, and the register that
        // follows finds it by its device.
        Assert.Null(Code(LogIn("4711")));
        Assert.Equal("4711", Register());
        Assert.Equal("3014", Code(LogIn("4712")));
        Sync("4711", 1, Save("gone"));

        Post("debug_del/user", new { uid = "4711" });

        // 3013 goes only to the device that owned the deleted account; a stranger naming the same
        // uid gets the ordinary 3014.
        Assert.Equal("3013", Code(LogIn("4711")));
        Assert.Equal("3014", Code(LogIn("4711", "stranger")));
        // The device starts afresh: the deleted uid is not given out again, even to its former
        // owner.
        Assert.NotEqual("4711", Register());
        Assert.False((bool)Post("user/getdata", new { uid = "4711", is_test = true })["valid"]!);
    }

    /// <summary>
    /// Null data stands for a sound save, so the first case fails on its version alone, 4 against
    /// the stored 5. The others carry a newer version 6 and fail on their data.
    /// </summary>
    [SkippableTheory]
    [InlineData(4, null, "3015")]
    [InlineData(6, "", "3008")]
    [InlineData(6, "[1]", "3008")]
    [InlineData(6, """{"commonData":{}}""", "3008")]
    [InlineData(6, """{"commonData":{},"gameData":{""", "3008")]
    public void AStaleOrBrokenUploadChangesNothing(int ver, string? data, string code)
    {
        string uid = Register();
        Sync(uid, 5, Save("kept"));

        Assert.Equal(code, Code(Sync(uid, ver, data ?? Save("stale"))));

        Assert.Equal("kept", StoredName(uid));
        // An equal version is accepted. It also shows that the refused uploads did not raise the
        // stored version to 6.
        Assert.Null(Code(Sync(uid, 5, Save("equal"))));
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJumpToTheTopOfTheVersionsLocksNobodyOut(bool hadSave)
    {
        string uid = Register();
        if (hadSave)
            Sync(uid, 5, Save("before"));

        Assert.Null(Code(Sync(uid, int.MaxValue, Save("jump"))));
        // Version 6 is far below the jump and still accepted, so one absurd version does not shut
        // out the uploads that follow.
        Assert.Null(Code(Sync(uid, 6, Save("normal"))));
        Assert.Equal("normal", StoredName(uid));

        // Counting on from there, an older upload is refused as ever.
        Assert.Equal("3015", Code(Sync(uid, 5, Save("older"))));
        Assert.Equal("normal", StoredName(uid));
    }

    /// <summary>
    /// The game's version code is unsigned: a jump to the top of an int, which the game then takes at login and raises,
    /// counts on past it, and the top of its own range wraps to 0.
    /// </summary>
    [SkippableTheory]
    [InlineData(2_147_483_647L, 2_147_483_648L)]
    [InlineData(4_294_967_295L, 0L)]
    public void TheVersionCountsOnAsTheGamesUnsignedCodeDoes(long jump, long next)
    {
        string uid = Register();
        Assert.Null(Code(Sync(uid, jump, Save("jump"))));

        // In the second case 0 must pass as the successor of 4294967295, although it is the
        // smaller number.
        Assert.Null(Code(Sync(uid, next, Save("next"))));
        // Without data this is a plain beat, which has to accept the wrapped version too.
        Assert.Null(Code(Sync(uid, next)));
        Assert.Equal("next", StoredName(uid));
    }

    [SkippableTheory]
    [InlineData(false, "3003")]
    [InlineData(true, null)]
    public void TheDevelopersCommandsNeedTheSwitch(bool isDeveloper, string? code)
    {
        Start(isDeveloper);
        string uid = Register();
        Sync(uid, 5, Save("old"));

        Assert.Equal(code, Code(Post("user/getdata", new { uid, is_test = true })));
        // Version 1 is older than the stored 5, so an ordinary upload would be refused; with the
        // switch on, is_gm lets it through.
        Assert.Equal(code, Code(Post("user/datasync", new { uid, device_id = Device, ver = 1, data = Save("new"), is_gm = 3 })));
        Assert.Equal(isDeveloper ? "new" : "old", StoredName(uid));
        Assert.Equal(code, Code(PostBytes("debug_del/user_all", [])));
        // With the switch on, the command above has deleted every account, so the login is told to
        // wipe; without it the account is still there.
        Assert.Equal(isDeveloper ? "3013" : null, Code(LogIn(uid)));
    }

    [SkippableFact]
    public void ABadBodyGetsItsCodeAndTheServerGoesOn()
    {
        string uid = Register();
        // Pieces of JSON for the bodies below: this one names the account with its own device, the
        // next one with a stranger's. Using the first one twice gives a body with repeated keys.
        string player = $"\"uid\":\"{uid}\",\"device_id\":\"{Device}\"";
        string stranger = $"\"uid\":\"{uid}\",\"device_id\":\"dev-stranger\"";
        (string Path, byte[] Body, string Code)[] cases =
        [
            ("user/login", [], "3007"),
            ("user/login", "not zipped"u8.ToArray(), "3007"),
            ("user/login", Zip($"{{{player}{new string(' ', 8 * 1024 * 1024)}}}"), "3007"),
            ("user/login", Zip("{"), "3008"),
            ("user/login", Zip("[]"), "3008"),
            ("user/login", Zip($"{{{player},{player}}}"), "3008"),
            ("user/login", Zip("""{"device_id":"a"}"""), "3005"),
            ("user/login", Zip("""{"device_id":"a","uid":7}"""), "3008"),
            ("user/login", Zip("""{"device_id":"a","uid":"../x"}"""), "3008"),
            ("user/register", Zip("{}"), "3000"),
            ("user/register", Zip("""{"device_id":{}}"""), "3008"),
            ("user/register", Zip("""{"device_id":"\ud800"}"""), "3008"),
            ("user/register", Zip("""{"device_id":"a"}"""), "3001"),
            ("user/datasync", Zip($"{{{player}}}"), "3009"),
            ("user/datasync", Zip($"{{{player},\"ver\":1.5}}"), "3008"),
            ("user/datasync", Zip($"{{{player},\"ver\":-1}}"), "3008"),
            // A beat is checked in its own transaction: a stranger's is refused as one, before its version is read.
            ("user/datasync", Zip($"{{{stranger},\"ver\":1}}"), "3014"),
            ("user/datasync", Zip($"{{{stranger},\"ver\":-1}}"), "3014"),
            ("no/such", Zip("{}"), "3003"),
        ];

        // The body padded with 8 MiB of spaces is sound JSON and zips to little, so it is its
        // unpacked size that gets it refused.
        Assert.All(cases, each => Assert.Equal(each.Code, Code(PostBytes(each.Path, each.Body))));
        Assert.Null(Code(Sync(uid)));
        // Bad bodies are the client's fault, so they get a code but leave no entry among the
        // server's errors.
        Assert.Empty(Errors);
    }

    [SkippableFact]
    public void OnlineTimeIsSplitAtMidnightAndLeavesOutAbsences()
    {
        // Eight seconds before midnight. The first beat falls at 23:59:57 and counts 5000 ms. The
        // second falls at 00:00:02, so the day restarts with 2000 while the total reaches 10000.
        // The gap of 600 seconds adds nothing.
        Clock.Now = new DateTimeOffset(2030, 1, 1, 23, 59, 52, TimeSpan.Zero);
        string uid = Register();

        Assert.Equal(("5000", "5000"), BeatAfter(5));
        Assert.Equal(("2000", "10000"), BeatAfter(5));
        Assert.Equal(("2000", "10000"), BeatAfter(600));

        (string?, string?) BeatAfter(int seconds)
        {
            Clock.Advance(seconds);
            JObject reply = Sync(uid);
            return ((string?)reply["day_online_time"], (string?)reply["total_online_time"]);
        }
    }

    /// <summary>
    /// A beat with a save writes the save, its cards and the time before it reads the time back: what it reads must count
    /// what it has just written, whichever way the store sends the writes.
    /// </summary>
    [SkippableFact]
    public void ABeatWithASaveCountsItsTimeAndStoresTheSave()
    {
        Clock.Now = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
        string uid = Register();
        // Time runs from the registration, so the first beat already reports these five seconds.
        Clock.Advance(5);
        JObject first = Sync(uid, 1, Save("Aldmere"));
        Clock.Advance(5);
        JObject second = Sync(uid, 2, Save("Brindle"));

        Assert.Equal(("5000", "5000"), ((string?)first["day_online_time"], (string?)first["total_online_time"]));
        Assert.Equal(("10000", "10000"), ((string?)second["day_online_time"], (string?)second["total_online_time"]));
        Assert.Equal("", (string?)second["forced_offline_name"]);
        Assert.Equal("Brindle", StoredName(uid));
    }

    [SkippableFact]
    public void TheConfigurationComesFromTheOperatorsFile()
    {
        string file = Path.Combine(Folder, "system-config.json");
        // Without a file the reply holds this one entry, and an empty body is accepted.
        Assert.Equal(["TIME_ACTIVITY_OPEN_TIME"], PostBytes("config", []).Properties().Select(static entry => entry.Name));

        File.WriteAllText(file, """{ "USER_DATASYNC_INTERVAL": { "Value": 5 } }""");
        Assert.Equal(5, (int)PostBytes("config", [])["USER_DATASYNC_INTERVAL"]!["Value"]!);

        File.WriteAllText(file, "{ oops");
        // The broken file leaves the last good value of 5 in force, and the error names the file.
        Assert.Equal(5, (int)PostBytes("config", [])["USER_DATASYNC_INTERVAL"]!["Value"]!);
        Assert.Contains(file, Assert.Single(Errors));
    }
}
