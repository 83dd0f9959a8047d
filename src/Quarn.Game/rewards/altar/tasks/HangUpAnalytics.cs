/// <summary>What the hang-up screens report.</summary>
public static class HangUpAnalytics
{
    public static void Unlocked(TableHangUpData slot) => Send("Unlock_Task", new() { ["Unlock_TypeID"] = slot.UnlockIcon });

    /// <summary>
    /// Shares its event with Claimed: -1 as Receive_Type marks a start, where a claim repeats the
    /// task's ID.
    /// </summary>
    public static void Started(int taskId) => Send("Onhook_Tasks", new() { ["Start_ClickID"] = taskId, ["Receive_Type"] = -1 });

    public static void Claimed(int taskId) =>
        Send("Onhook_Tasks", new() { ["Start_ClickID"] = taskId, ["Receive_Type"] = taskId });

    /// <summary>
    /// A sent request is reported as 0 and one that was not as 1, so a diamond speed-up the player
    /// can't pay gives Speed_Way 0 and HangUpSpeed_Yes 1.
    /// </summary>
    public static void SpedUp(int taskId, bool byVideo, bool wasSent) => Send("HangUpSpeed_Stuta", new()
    {
        ["HangUpTask_ID"] = taskId,
        ["Speed_Way"] = byVideo ? 1 : 0,
        ["HangUpSpeed_Yes"] = wasSent ? 0 : 1,
    });

    private static void Send(string name, Dictionary<string, object?> values) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, name, values);
}
