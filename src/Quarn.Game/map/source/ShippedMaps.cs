using static Defs;

/// <summary>
/// The developer panel's check before a line that changes to another map, the event's or the exploration's: that the map
/// is shipped.
/// </summary>
public static class ShippedMaps
{
    public const string NoSuchMapWords = "没有这张地图：";

    public static bool Check(HomeMapType type, int mapID)
    {
        if (mapID >= 0 && File.Exists(Content.PathOf(MapSource.FileOf(type, mapID))))
            return true;
        DeveloperSection.Say(NoSuchMapWords + DeveloperSection.Text(mapID));
        return false;
    }
}
