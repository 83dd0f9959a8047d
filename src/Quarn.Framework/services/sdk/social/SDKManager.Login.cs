/*
 * Finds out who the player is on the social network, lists friends, and stores a bound identity in
 * the save. FacebookLogin picks a route by the network's state: fail, make up a local identity,
 * ask for the id at once, or log in first and then ask. Identity and SocialFailure build the
 * answers, so a caller can test "success" on either. Logging in saves nothing;
 * RefreshFacebookUserInfo does that. StartSocialLogin also serves the picture download, and
 * OnPause reads the flag it raises.
 */
using System.Security.Cryptography;
using System.Text;

namespace QuarnFramework;

public sealed partial class SDKManager
{
    private const string ProfilePermission = "public_profile";
    private const string UnknownErrorText = "LANGE_FBLOGIN_UNKNOWNERROR";
    private const int LocalIDLength = 32;
    private const int LocalNameLength = 5;
    /// <summary>
    /// Stored as the head icon's index to mean the social picture.
    /// </summary>
    private const int SocialHeadIcon = -1;

    private static readonly PerRun<Action<string, string, string>?> FriendFound = new();

    public ISocialNetwork SocialNetwork { get; set; } = new LocalSocialNetwork();

    /// <summary>Is given each friend that the network lists: the id, the name and the address of the picture.</summary>
    public static void RegisterFriendFound(Action<string, string, string> add) => FriendFound.Value = add;

    /// <summary>The network's login screen is up, so a pause now is not the player leaving.</summary>
    public bool _fbStartLogin { get; private set; }

    /// <summary>
    /// Asks whether a token exists, not whether it has run out; IsFBTokenInTime checks that.
    /// </summary>
    private bool HasSocialSession => SocialNetwork is { IsLoggedIn: true, TokenExpiry: not null };

    /// <summary>Releases the caller's wait, and answers "success" with "fbUID" and "fbUserName", or with "failReason".</summary>
    public void FacebookLogin(GDefs.CallbackWithJObject? callback)
    {
        // The order counts. The local network has no accounts even when it is initialized, so a
        // social login that is switched off must be caught first, or it would still yield a local
        // identity.
        if (!SocialNetwork.IsInitialized)
        {
            ViewManager.Instance.SubWaitingRef();
            callback?.Invoke(SocialFailure());
        }
        else if (!SocialNetwork.HasAccounts)
        {
            ViewManager.Instance.SubWaitingRef();
            callback?.Invoke(LocalIdentity());
        }
        else if (HasSocialSession)
        {
            // The wait ends before the query is sent, not when its answer comes.
            ViewManager.Instance.SubWaitingRef();
            GetUserFacebookID(callback);
        }
        else
        {
            StartSocialLogin(result => OnSocialLogin(result, callback));
        }
    }

    public void FacebookLogout()
    {
        // Read before logging out, since the message below depends on the state as it was.
        bool wasLoggedIn = SocialNetwork.IsLoggedIn;
        if (wasLoggedIn)
        {
            GFuncs.SLog("FB. will logout");
            SocialNetwork.LogOut();
        }

        TellDeveloper(wasLoggedIn ? "fb已经登出" : "当前fb不在登录状态", seconds: 1);
    }

    public void GetUserFacebookID(GDefs.CallbackWithJObject? callback)
    {
        if (!SocialNetwork.IsLoggedIn)
        {
            GFuncs.SLog("GetUserFacebookID: not logged in");
            callback?.Invoke(SocialFailure());
            return;
        }

        SocialNetwork.Query("me?fields=id,name,picture", result =>
        {
            JObject? user = ObjectIn(result);
            // An id that is missing, or is an object or array, becomes empty text and counts as a
            // failure. A non-empty id proves that user is not null, which the next line relies on.
            string id = $"{user?["id"] as JValue}";
            callback?.Invoke(id.Length > 0 ? Identity(id, $"{user!["name"]}") : SocialFailure());
        });
    }

    /// <summary>Fills the list of social friends, and answers "friends" 1 or 0. While logged out it does not answer.</summary>
    public void GetFacebookFriendInfo(GDefs.CallbackWithJObject? callback)
    {
        GFuncs.SLog("GetFacebookFriendInfo");
        if (!SocialNetwork.IsLoggedIn)
            return;

        SocialNetwork.Query("me/friends?fields=id,name,picture", result =>
        {
            JObject? reply = ObjectIn(result);
            foreach (JToken friend in reply.Array("data") ?? [])
            {
                FriendFound.Value?.Invoke(
                    friend.Text("id"), friend.Text("name"), friend.Object("picture").Object("data").Text("url"));
            }

            // Tells whether the reply could be read, not whether it held friends: an empty list
            // still answers 1.
            callback?.Invoke(JsonArgs.Of(("friends", reply == null ? 0 : 1)));
        });
    }

    /// <summary>Stores a bound identity: its picture becomes the head icon and its name the home's.</summary>
    public void RefreshFacebookUserInfo(string fbUID, string fbUserName)
    {
        SaveUserData user = SaveManager.Instance._rootSaveData.userData;
        user.fbUID = fbUID;
        user.headIconIndex = SocialHeadIcon;
        // The player's own home must already be in the save.
        SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.homeName = fbUserName;
        // Saved before the event goes out, so its listeners find the new identity already stored.
        SaveManager.Instance.SaveLocalDatas();
        Defs.CustomEventType.FacebookUserNameRequested.Dispatch(JsonArgs.Of(("fbUserName", fbUserName)));
    }

    /// <summary>
    /// Compares with the server's time, not the device's clock. Without a token the left side is
    /// null and the comparison is false.
    /// </summary>
    public bool IsFBTokenInTime() => SocialNetwork.TokenExpiry?.ToUnixTimeMilliseconds() >= NetManager.Instance._serverUTCTime;

    // Other players see the name, and the device id is a credential: neither text may lead back to it, or to the other.
    private static JObject LocalIdentity()
    {
        // The same source gives the same identity each time, so a player without an account keeps
        // theirs for as long as the source stays the same.
        string source = Settings.SocialID.Length > 0 ? Settings.SocialID : GDefs._deviceID;
        // The digest has 64 hex digits, of which the id takes 32 and the name 5. Five digits allow
        // 1,048,576 names, so two players can share one; the id tells them apart.
        return Identity("fbUID-" + Hash("id")[..LocalIDLength], "fbName-" + Hash("name")[..LocalNameLength]);

        // The use is part of the hashed text, so the id and the name come from different digests
        // and the name is not simply the start of the id.
        string Hash(string use) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"social-{use}:{source}")));
    }

    private static JObject Identity(string id, string name) =>
        JsonArgs.Of(("success", true), ("fbUID", id), ("fbUserName", name));

    /// <summary>
    /// The reason is already in the player's language, ready to show.
    /// </summary>
    private static JObject SocialFailure(string textKey = UnknownErrorText) =>
        JsonArgs.Of(("success", false), ("failReason", Funcs.GetLang(textKey)));

    /// <summary>
    /// Text that cannot be read gives null, so callers test for null and need no catch of their
    /// own.
    /// </summary>
    private static JObject? ObjectIn(SocialResult? result)
    {
        try
        {
            return SaveJson.Read<JObject>(result?.Raw ?? "");
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static void TellDeveloper(string words, float seconds)
    {
        if (ConfigManager.Instance._openDevelopMode)
            ViewManager.Instance.ShowFloatWords(words, 0.5f, seconds);
    }

    private void StartSocialLogin(Action<SocialResult?> then)
    {
        // Both flags are set before the call, because a network may answer before LogIn returns,
        // as LocalSocialNetwork does. Set afterwards, the first would stay true with no login
        // under way.
        _fbStartLogin = true;
        _wasLoginInterrupted = false;
        SocialNetwork.LogIn(ProfilePermission, result =>
        {
            // Lowered before the answer is passed on, so a pause during the follow-up is not taken
            // for the login screen.
            _fbStartLogin = false;
            then(result);
        });
    }

    private void OnSocialLogin(SocialResult? result, GDefs.CallbackWithJObject? callback)
    {
        if (result == null)
        {
            callback?.Invoke(SocialFailure());
            return;
        }

        // The session decides, not the result's text: if there is one, the login goes on even when
        // the result carries an error.
        if (HasSocialSession)
        {
            GetUserFacebookID(callback);
            return;
        }

        if (result.Error.Length > 0)
        {
            GFuncs.SLog($"The social login failed: {result.Error}");
            TellDeveloper("FB登录失败：" + result.Error, seconds: 2);
        }

        // A result that is cancelled but also carries an error counts as a network error.
        bool isCancelled = result is { Cancelled: true, Error: "" };
        callback?.Invoke(SocialFailure(isCancelled ? "LANGE_FBLOGIN_USERCANCEL" : "LANGE_FBLOGIN_NETERROR"));
    }
}
