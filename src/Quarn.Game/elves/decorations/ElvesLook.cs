/// <summary>The colours that the house's tips share.</summary>
public static class ElvesLook
{
    /// <summary>A count that falls short of what is needed.</summary>
    public static readonly Color Shortfall = new(1, 0.29803923f, 0.29803923f);
}
