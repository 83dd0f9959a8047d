using static Defs;

// The panel's check before a line that changes to another map: the event's and the exploration's.
public sealed partial class GMToolMainUI
{
    private static bool IsMapShipped(HomeMapType type, int mapID)
    {
        if (mapID >= 0 && File.Exists(Content.PathOf(MapSource.FileOf(type, mapID))))
            return true;
        Say("没有这张地图：" + Text(mapID));
        return false;
    }
}
