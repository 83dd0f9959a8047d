/// <summary>The player's mail. The feature is closed, so none arrives.</summary>
public sealed partial class MailHelper : Singleton<MailHelper>
{
    private MailHelper() { }
}
