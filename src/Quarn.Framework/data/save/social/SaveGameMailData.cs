/// <summary>The mails already seen.</summary>
public sealed class SaveGameMailData : CSaveData
{
    /// <summary>By mail id.</summary>
    public OrderedDictionary<int, bool> MailOpenInfo { get; set; } = [];
}
