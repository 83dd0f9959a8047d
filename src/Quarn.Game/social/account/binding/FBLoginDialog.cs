/// <summary>A plain prompt to log in with the social account. No screen opens it; it is reached by name.</summary>
public sealed partial class FBLoginDialog : Dialog
{
    public override void InitData()
    {
        base.InitData();
        AccountHelper.Instance.CountLoginTip();
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    private void OnLoginButtonClicked()
    {
        Sfx.ClickButton.Play();
        SocialLogin.Start(this);
    }
}
