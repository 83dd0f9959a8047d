/*
 * Exercises the developer commands by posting requests and checking the answers, then the stored
 * save, so that a reply and what it did are both seen. Tests of what a developer may do first call
 * Start(isDeveloper: true) and only then register players, while the last two stay on the server
 * the base class gives, which answers as a player's. Refusals are told apart by code: 3003 for a
 * developer's form on a player's server, 3008 for a value out of range, 3014 for a device or uid
 * that does not fit.
 */
namespace Quarn.Server.Tests;

/// <summary>The developer panel's commands: only a developer's server answers them, and a player's device stays its own.</summary>
public abstract class DeveloperCommandTests(Engine engine) : ServerTest(engine)
{
    /// <summary>
    /// A second install. Unless a test registers it, the server has no account for it, and it is
    /// not the device that uid was registered on.
    /// </summary>
    private const string OtherDevice = "dev-fedcba9876543210";

    [SkippableFact]
    public void DeletingAUserSaysWhetherOneWasThere()
    {
        Start(isDeveloper: true);
        string uid = Register();

        Assert.Equal(1, (int)Post("debug_del/user", new { uid })["state"]!);
        Assert.Equal(0, (int)Post("debug_del/user", new { uid })["state"]!);
        // A uid that was not registered gets the same 0 as one deleted a moment ago, so state says
        // only whether this call removed somebody.
        Assert.Equal(0, (int)Post("debug_del/user", new { uid = "99999999" })["state"]!);
        Assert.Equal("3013", Code(LogIn(uid)));
    }

    [SkippableFact]
    public void UnbindingDropsTheSocialAccountAndAnswersAlikeWithoutOne()
    {
        Start(isDeveloper: true);
        string uid = Register();
        Post("user/binding", new { uid, device_id = Device, aid = "fb-1", aid_secret = "fb-1-secret" });

        Assert.Empty(Post("debug_del/Binding", new { uid, device_id = Device, aid = "fb-1" }));
        // The repeat finds no binding left and must still get the same empty object, not an error
        // code.
        Assert.Empty(Post("debug_del/Binding", new { uid, device_id = Device, aid = "fb-1" }));

        // With the binding gone, another install of that social account finds no save to take over.
        string other = Register(OtherDevice);
        Assert.False((bool)Post("user/getdata", new { uid = other, device_id = OtherDevice, aid = "fb-1", aid_secret = "fb-1-secret" })["valid"]!);
    }

    /// <summary>
    /// The mark counts both as the number 3 and as true. The third case sends the number with a
    /// long save.
    /// </summary>
    [SkippableTheory]
    [InlineData(3, false)]
    [InlineData(true, false)]
    [InlineData(3, true)]
    public void ADevelopersUploadWritesTheNamedSaveFromAnyDeviceOverANewerOne(object mark, bool isLong)
    {
        Start(isDeveloper: true);
        string uid = Register();
        // The stored save has ver 9 and belongs to Device. The push below comes from another
        // device with ver 1, so it breaks both rules of an ordinary upload and can pass only
        // through its mark.
        Sync(uid, 9, Save("theirs"));

        // A save longer than the body's first chunk, as a played island is, is read before it is weighed.
        string padding = isLong ? $",\"pad\":\"{new string('a', 3 * BodyChunks.ChunkBytes)}\"" : "";
        // Save's text has a string value just before its closing braces, and the padding goes in
        // after that value's quote: "}} becomes ","pad":"aaa..."}}. With no padding the
        // replacement gives back the same text.
        string pushed = Save("pushed").Replace("\"}}", "\"" + padding + "}}", StringComparison.Ordinal);
        // The mark is declared after data, so with a long save it lies beyond the body's first
        // chunk.
        JObject reply = Post("user/datasync", new { uid, device_id = OtherDevice, device_name = "Gm", ver = 1, data = pushed, is_gm = mark });

        Assert.Null(Code(reply));
        Assert.Equal("pushed", StoredName(uid));
        // With is_test the save is read by uid alone, without a device_id. A player's server
        // answers the same form with 3003.
        Assert.Equal("pushed", (string?)JObject.Parse((string)Post("user/getdata", new { uid, is_test = 1 })["save_data"]!)["gameData"]!["name"]);
    }

    [SkippableFact]
    public void OnADevelopersServerALongUploadWithoutTheMarkStillNeedsItsOwnDevice()
    {
        Start(isDeveloper: true);
        string uid = Register();
        Sync(uid, 5, Save("kept"));
        Register(OtherDevice);

        string padding = $",\"pad\":\"{new string('a', 3 * BodyChunks.ChunkBytes)}\"";
        string taken = Save("taken").Replace("\"}}", "\"" + padding + "}}", StringComparison.Ordinal);
        // Ver 9 is above the stored 5, so the version cannot be what refuses this upload. The
        // device is the only thing wrong with it.
        Assert.Equal("3014", Code(Post("user/datasync", new { uid, device_id = OtherDevice, ver = 9, data = taken })));
        Assert.Equal("kept", StoredName(uid));
    }

    /// <summary>
    /// The two values lie one step outside an unsigned 32-bit number: -1 below zero, and 4294967296
    /// just above the largest, 4294967295.
    /// </summary>
    [SkippableTheory]
    [InlineData(-1)]
    [InlineData(uint.MaxValue + 1L)]
    public void ADevelopersUploadStillKeepsTheRangeOfVer(long ver)
    {
        Start(isDeveloper: true);
        string uid = Register();
        Sync(uid, 5, Save("kept"));

        Assert.Equal("3008", Code(Post("user/datasync", new { uid, device_id = OtherDevice, ver, data = Save("bad"), is_gm = 3 })));
        // The mark lifts the check of the device, but it does not create an account: an unknown
        // uid with a good ver is still refused.
        Assert.Equal("3014", Code(Post("user/datasync", new { uid = "99999999", device_id = OtherDevice, ver = 1, data = Save("bad"), is_gm = 3 })));
        Assert.Equal("kept", StoredName(uid));
    }

    [SkippableFact]
    public void RecomputingTheRankingReadsEachStoredSaveAgainAndAnswersEmpty()
    {
        Start(isDeveloper: true);
        string uid = Register();
        var tree = JObject.Parse(Save("rich"));
        // The prosperity is put into the save's own tree, so the ranking can only get 700 by
        // reading the stored save.
        tree["gameData"]!["currencyData"] = new JObject { ["prosperity"] = 700 };
        Sync(uid, 1, tree.ToString());

        Assert.Empty(Post("debug/userRankingList", new { }));
        JObject own = (JObject)Post("get/ranking", new { uid, device_id = Device, get_type = 1 })["list"]![0]!;
        // The test has one player, whose row must therefore be number 1.
        Assert.Equal((1L, 700L), ((long)own["number"]!, (long)own["Prosperity"]!));
    }

    [SkippableFact]
    public void APlayersServerRefusesEveryDevelopersFormAndChangesNothing()
    {
        // Start is not called here, so the server is a player's. The save, the account and the
        // binding are set up first, to have something each refused command could have harmed.
        string uid = Register();
        Sync(uid, 5, Save("kept"));
        Post("user/binding", new { uid, device_id = Device, aid = "fb-1", aid_secret = "fb-1-secret" });

        Assert.Equal("3003", Code(Post("user/getdata", new { uid, is_test = 1 })));
        Assert.Equal("3003", Code(Post("user/datasync", new { uid, device_id = OtherDevice, ver = 1, data = Save("new"), is_gm = 3 })));
        Assert.Equal("3003", Code(Post("debug_del/user", new { uid })));
        Assert.Equal("3003", Code(Post("debug_del/Binding", new { uid, device_id = Device, aid = "fb-1" })));
        Assert.Equal("3003", Code(Post("debug/userRankingList", new { })));

        Assert.Equal("kept", StoredName(uid));
        Assert.Null(Code(LogIn(uid)));
        string other = Register(OtherDevice);
        // Taking the save over with fb-1 works only while the binding exists, so this shows that
        // the refused debug_del/Binding left it in place.
        JObject taken = Post("user/getdata", new { uid = other, device_id = OtherDevice, aid = "fb-1", aid_secret = "fb-1-secret" });
        Assert.Equal("kept", (string?)JObject.Parse((string)taken["save_data"]!)["gameData"]!["name"]);
    }

    [SkippableFact]
    public void ResettingHangUpTasksNeedsTheOwnDevice()
    {
        string uid = Register();
        Register(OtherDevice);

        // Unlike the other debug_del paths, this one is answered on a player's server, and the
        // device is what guards it.
        Assert.Equal("3014", Code(Post("debug_del/hang_up_task", new { uid, device_id = OtherDevice })));
        Assert.Null(Code(Post("debug_del/hang_up_task", new { uid, device_id = Device })));
    }
}
