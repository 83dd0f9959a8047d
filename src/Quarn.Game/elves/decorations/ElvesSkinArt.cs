/// <summary>The marks on the skin slots.</summary>
public static class ElvesSkinArt
{
    public const string Lock = "icons/lock";
    public const string CanUnlock = "icons/unlock";
}
