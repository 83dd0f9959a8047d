/// <summary>The player's mail.</summary>
public sealed partial class MailHelper : Singleton<MailHelper>
{
    private MailHelper() { }
}
