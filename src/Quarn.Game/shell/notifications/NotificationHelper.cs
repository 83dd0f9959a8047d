/// <summary>Schedules the reminders that call a player back.</summary>
public sealed partial class NotificationHelper : Singleton<NotificationHelper>
{
    private NotificationHelper() { }

    /// <summary>Hears of minimising and restoring. With reminders off there is nothing to schedule or cancel.</summary>
    public void OnGamelicationPause(bool paused) { }
}
