// Binding a social account is a class of its own, which the account owns and answers for under its names.
public sealed partial class AccountHelper
{
    private readonly SocialBinding _binding;

    /// <summary>A social login or binding is under way, so the invitation keeps away.</summary>
    public bool _isLoginOperatingBinding { get; set; }

    /// <summary>
    /// Logs in to the social network and binds its account, or offers the choice of saves if that account has one. Does
    /// nothing unless logged in. The waiting panel stays up until one of the callbacks has run.
    /// </summary>
    /// <param name="errorCallback">
    /// Gets {"fblogin": false, "fbErrorTips"}, or {"fblogin": true, "bandSuccess": false, "bandErrorTip"}.
    /// </param>
    public void FacebookLogin(Dialog? parent, GDefs.Callback? overCallback, Action<JObject>? errorCallback) =>
        _binding.FacebookLogin(parent, overCallback, errorCallback);

    /// <summary>Tells analytics how a binding ended, and offers the award after a successful one.</summary>
    public void FaceBookBandFinish(bool bandSuccess, bool showDialog) => _binding.FaceBookBandFinish(bandSuccess, showDialog);

    /// <summary>The social network's name and portrait of the account, fetched again.</summary>
    internal static void RefreshSocialProfile(string id, string name)
    {
        SDKManager.Instance.RefreshFacebookUserInfo(id, name);
        SDKManager.Instance.GetFBHeadSpriteFromNet(id);
    }
}
