namespace Quarn.Game.Tests;

public sealed class SocialTests : OutsideTest
{
    private readonly FakeNetwork _network = new();

    [Fact]
    public void TheLocalIdentityLastsAndGivesNothingAway()
    {
        Launch();
        JObject first = LogIn();
        Launch();
        Assert.True(JToken.DeepEquals(first, LogIn()));
        Assert.Equal(0, OpenWaits);

        (string id, string name) = (first.Text("fbUID"), first.Text("fbUserName"));
        Assert.Matches("^fbUID-[0-9a-f]{32}$", id);
        Assert.Matches("^fbName-[0-9a-f]{5}$", name);
        // Drops the "dev-" prefix and checks that the rest of the device ID does not show up in
        // the social ID.
        Assert.DoesNotContain(GDefs._deviceID["dev-".Length..], id);
        // The name's five digits may not be the start of either ID. With the name fbName-1a2b3, an
        // ID beginning fbUID-1a2b3 would fail.
        Assert.DoesNotContain("-" + name["fbName-".Length..], id + GDefs._deviceID);

        string? posted = null;
        Defs.CustomEventType.FacebookUserNameRequested.AddListener(evt => posted = evt._jsonArgs.Text("fbUserName"));
        long version = Save.commonData.versionCode;
        Sdk.RefreshFacebookUserInfo(id, name);
        // Taking over the account sets the head icon to -1, names the home after the user and
        // posts the name in the event.
        Assert.Equal(
            (id, -1, name, name), (Save.userData.fbUID, Save.userData.headIconIndex, Save.gameData.mapData.homeName, posted));
        // The refresh counts as exactly one change of the save.
        Assert.Equal(version + 1, Save.commonData.versionCode);
    }

    [Fact]
    public void AFixedIDIsTheSameOnAnotherDevice()
    {
        UseSettings("""{ "Services": { "SocialID": "ada" } }""");
        Launch();
        string id = LogIn().Text("fbUID");
        // Changes the device ID in the running game; with a configured SocialID the result must
        // not depend on it.
        GDefs._deviceID = "dev-other";
        Assert.Equal(id, LogIn().Text("fbUID"));
    }

    [Fact]
    public void EachSocialIDGetsASecretMadeAtRandomThatTheDataFolderKeeps()
    {
        Launch();
        string secret = SDKManager.SocialSecretOf("fbUID-a");
        Assert.Matches("^[0-9a-f]{64}$", secret);
        Assert.NotEqual(secret, SDKManager.SocialSecretOf("fbUID-b"));
        Assert.Contains(secret, File.ReadAllText(Path.Combine(Player.DataFolder, SDKManager.SocialSecretsFileName)));
        // The same secret after a relaunch has to come from the data folder, since it is random
        // and not worked out from the ID.
        Launch();
        Assert.Equal(secret, SDKManager.SocialSecretOf("fbUID-a"));
    }

    [Fact]
    public void TheStandInFailsAnEarlyLoginAndAPictureRefreshAtOnce()
    {
        // The hook runs before FacebookInit, so this login comes too early and has to fail instead
        // of waiting.
        Launch(() => LogIn());
        Sdk.RefreshFacebookPicture(Hear);

        Assert.Equal([false, false], Answers.Select(static each => each.Bool("success")));
        Assert.Equal((0, false), (OpenWaits, Sdk._fbGetPicture));
    }

    [Theory]
    [InlineData("""{ "id": "77", "name": "Ada" }""", true)]
    [InlineData("""{ "error": { "code": 190 } }""", false)]
    [InlineData("<html>", false)]
    public void ALoginSucceedsOnlyWithAnID(string user, bool succeeds)
    {
        UseSettings("""{ "Config": { "DevelopMode": true } }""");
        LaunchWithAccounts();
        Sdk.FacebookLogin(Hear);
        // The login state must change before the first answer, as it would in a real login. That
        // answer ends the login; the second one ends the user query that follows it.
        _network.IsLoggedIn = true;
        _network.Answer(new SocialResult("secret token"));
        _network.Answer(new SocialResult(user));

        Assert.Equal(succeeds, Assert.Single(Answers).Bool("success"));
        Assert.False(WasLogged("secret"));
    }

    [Fact]
    public void FriendsAreListed()
    {
        LaunchWithAccounts();
        _network.IsLoggedIn = true;
        Sdk.GetFacebookFriendInfo(Hear);
        _network.Answer(new SocialResult("""{ "data": [{ "id": "1", "name": "Bo", "picture": { "data": { "url": "u" } } }] }"""));

        Assert.Equal(1, Assert.Single(Answers).Int("friends"));
        Assert.Equal(new("1", "Bo", "u"), Assert.Single(FacebookHelper.Instance._fbFriendList));
    }

    /// <summary>
    /// The second ID climbs out of its folder: with the directory fbhead_x in place,
    /// fbhead_x/../victim.png would be victim.png itself. The refresh has to fail and leave that
    /// file's text alone.
    /// </summary>
    [Theory]
    [InlineData("user_7-a", true)]
    [InlineData("x/../victim", false)]
    public void APictureIsStoredOnlyUnderASafeName(string id, bool isStored)
    {
        LaunchWithAccounts();
        string victim = Path.Combine(Player.DataFolder, "victim.png");
        Directory.CreateDirectory(Path.Combine(Player.DataFolder, "fbhead_x"));
        File.WriteAllText(victim, "mine");
        Save.userData.fbUID = id;
        _network.IsLoggedIn = true;
        Sdk.RefreshFacebookPicture(Hear);
        _network.Answer(new SocialResult(Picture: Art.Get("icons/coin")));

        Assert.Equal(isStored, Assert.Single(Answers).Bool("success"));
        Assert.Equal(isStored, Sdk.GetFBHeadSpriteFromLocal(id) != null);
        Assert.Equal("mine", File.ReadAllText(victim));
    }

    [Fact]
    public void APauseEndsAPictureRefreshAndReleasesItsWaitOnce()
    {
        LaunchWithAccounts();
        Sdk.RefreshFacebookPicture(Hear);
        // A second refresh while the first is running gets no answer of its own, so one callback
        // is expected in all.
        Sdk.RefreshFacebookPicture(Hear);
        Player.Minimise();
        Assert.False(Assert.Single(Answers).Bool("success"));
        Player.Restore();
        // The network's answer arrives after the pause has already ended the refresh. It must
        // neither call back again nor release the wait a second time.
        _network.Answer(new SocialResult(Cancelled: true));

        Assert.Single(Answers);
        Assert.Equal((0, false, false), (OpenWaits, Sdk._fbGetPicture, Sdk._fbStartLogin));
    }

    private void LaunchWithAccounts() => Launch(() => Sdk.SocialNetwork = _network);

    private JObject LogIn()
    {
        ViewManager.Instance.AddWaitingRef();
        Sdk.FacebookLogin(Hear);
        return Answers[^1];
    }

    private sealed class FakeNetwork : ISocialNetwork
    {
        private readonly Queue<Action<SocialResult?>> _asked = new();

        public bool IsInitialized { get; private set; }

        public bool HasAccounts => true;

        public bool IsLoggedIn { get; set; }

        /// <summary>
        /// Valid for an hour while logged in, and null otherwise.
        /// </summary>
        public DateTimeOffset? TokenExpiry => IsLoggedIn ? Clock.UtcNow.AddHours(1) : null;

        /// <summary>
        /// Answers the oldest open request; Dequeue throws if the game has asked for nothing, which
        /// fails the test.
        /// </summary>
        public void Answer(SocialResult result) => _asked.Dequeue()(result);

        public void Init() => IsInitialized = true;

        public void LogIn(string permission, Action<SocialResult?> answer) => _asked.Enqueue(answer);

        public void LogOut() => IsLoggedIn = false;

        public void Query(string path, Action<SocialResult?> answer) => _asked.Enqueue(answer);
    }
}
