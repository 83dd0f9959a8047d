/*
 * Fetches, stores and caches the player's social profile picture. A request looks in memory, then
 * in the data folder, and then downloads; RefreshFacebookPicture goes straight to the download and
 * may log in first. _fbGetPicture keeps a second fetch from starting, and AnswerPictureFetch hands
 * the outcome to the one callback that is held. OnPause ends a wait that the network may leave
 * open, so it shares the flags and the waiting panel with the login.
 */
namespace QuarnFramework;

public sealed partial class SDKManager
{
    private Sprite? _FBHeadSprite;
    private string _FBHeadID = "";
    /// <summary>
    /// Holds one callback: setting another replaces it, and the earlier one is not answered.
    /// </summary>
    private GDefs.CallbackWithJObject? _FBGetPictureCallbackFunc;

    // A pause has taken the login's waiting panel down, so its answer must not do so again.
    private bool _wasLoginInterrupted;

    /// <summary>The profile picture is being fetched.</summary>
    public bool _fbGetPicture { get; private set; }

    private bool CanFetchPicture => SocialNetwork.IsLoggedIn && IsFBTokenInTime();

    public Sprite? GetFBHeadSpriteFromLocal(string fbUID)
    {
        if (SocialNetwork.HasAccounts && _FBHeadID == fbUID && _FBHeadSprite != null)
            return _FBHeadSprite;
        _FBHeadSprite = SocialNetwork.HasAccounts ? HeadPictureFiles.Load(fbUID) : null;
        // A failed load clears the id, so the next call looks in the data folder again.
        _FBHeadID = _FBHeadSprite == null ? "" : fbUID;
        return _FBHeadSprite;
    }

    /// <summary>Posts FacebookHeadImageDownLoaded once the picture is there, downloading it if need be.</summary>
    public void GetFBHeadSpriteFromNet(string fbUID)
    {
        if (!SocialNetwork.HasAccounts)
            return;
        if (GetFBHeadSpriteFromLocal(fbUID) != null)
        {
            Defs.CustomEventType.FacebookHeadImageDownLoaded.Dispatch();
        }
        else if (!_fbGetPicture)
        {
            _fbGetPicture = true;
            DownloadFacebookPicture();
        }
    }

    /// <summary>Downloads the picture anew, logging in first if need be. Ignored while a fetch is under way.</summary>
    public void RefreshFacebookPicture(GDefs.CallbackWithJObject? callback)
    {
        if (_fbGetPicture || !SocialNetwork.IsInitialized)
            return;
        _fbGetPicture = true;
        _FBGetPictureCallbackFunc = callback;
        if (CanFetchPicture)
        {
            DownloadFacebookPicture();
            return;
        }

        // Taken down once: by the answer below, or by OnPause if the game was paused during the
        // login.
        ViewManager.Instance.AddWaitingRef();
        StartSocialLogin(_ =>
        {
            if (!_wasLoginInterrupted)
                ViewManager.Instance.SubWaitingRef();
            // Runs whatever the login's result was; DownloadFacebookPicture checks the session
            // again and reports a failure itself.
            DownloadFacebookPicture();
        });
    }

    public void SetGetFBPictureCallbackFunc(GDefs.CallbackWithJObject? callback) => _FBGetPictureCallbackFunc = callback;

    public void CleanFBPictureCallback() => _FBGetPictureCallbackFunc = null;

    // The network's own screens send the game to the background, and may never answer.
    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            // Without this, a fetch that got no answer would block each later one.
            _fbStartLogin = _fbGetPicture = false;
            return;
        }

        if (_fbStartLogin)
        {
            _wasLoginInterrupted = true;
            ViewManager.Instance.SubWaitingRef();
        }

        // This uses up the callback, so a late answer from the network can still store the picture
        // but has nobody left to tell.
        if (_fbGetPicture)
            AnswerPictureFetch(SocialFailure());
    }

    private void DownloadFacebookPicture()
    {
        if (CanFetchPicture)
        {
            SocialNetwork.Query("/me/picture?type=large", OnPictureDownloaded);
            return;
        }

        GFuncs.SLog("DownloadFacebookPicture: not logged in");
        // Lowered before the answer, so the callback may ask for a new fetch.
        _fbGetPicture = false;
        AnswerPictureFetch(SocialFailure());
    }

    private void OnPictureDownloaded(SocialResult? result)
    {
        _fbGetPicture = false;
        string id = SaveManager.Instance._rootSaveData.userData.fbUID;
        // Success takes a result without error, a picture, and a written file. A picture that
        // arrives but cannot be stored is reported as a failure.
        bool isStored = result is { Error: "", Picture: { } picture } && HeadPictureFiles.Store(id, picture);
        if (isStored)
        {
            _FBHeadSprite = result!.Picture;
            GFuncs.SLog(Funcs.GetLang("LANG_FACEBOOK_PICTURE_REFRESH"));
            Defs.CustomEventType.FacebookHeadImageDownLoaded.Dispatch();
        }

        AnswerPictureFetch(JsonArgs.Of(("success", isStored)));
    }

    private void AnswerPictureFetch(JObject answer)
    {
        GDefs.CallbackWithJObject? callback = _FBGetPictureCallbackFunc;
        // Cleared before the call, so a callback that registers a new one does not have it wiped,
        // and none is answered twice.
        _FBGetPictureCallbackFunc = null;
        callback?.Invoke(answer);
    }
}
