/*
 * Starts, lists, shortens and claims a player's timed tasks, kept as rows of slot, task, start
 * time and a sped-up mark. No row says that a task has run out: TasksOf works that out on each
 * read from the start time and the table's duration. The list, start and check commands go through
 * it and so agree on which tasks exist and which are ready. A check either claims a ready task and
 * deletes its row, marks it as sped up, or moves its start back for a video.
 */
namespace Quarn.Server;

/// <summary>Timed tasks, one to a slot. The server's clock decides when one is ready. Times are seconds.</summary>
internal static class HangUpCommands
{
    private const int Done = 1;
    private const int Running = 2;

    public static Command[] All =>
    [
        new("get/hang_up_task_list", List) { IsReadOnly = true },
        new("start/hang_up_task", Start),
        new("check/hang_up_task", Check),
        new("debug_del/hang_up_task", DeleteAll) { IsForEveryone = true },
    ];

    private static async ValueTask<JsonObject> List(Call call) =>
        new() { ["list"] = new JsonArray([.. (await TasksOf(call, HangUpTables.Read(call.Options))).Select(Describe)]) };

    private static async ValueTask<JsonObject> Start(Call call)
    {
        (long slot, long taskId) = (call.Args.Number("location_id"), call.Args.Number("task_id"));
        var tables = HangUpTables.Read(call.Options);
        if (!tables.Offers(slot, taskId))
            throw new CommandException(ErrorCode.BodyMalformed);

        // A slot stays occupied until its task is claimed, even when the task is ready. Starting
        // the same task again returns the held one with its old start time, so a repeated request
        // does not restart the clock.
        HangUpTask? task = (await TasksOf(call, tables)).Find(held => held.Slot == slot);
        if (task == null)
        {
            // The upsert also resets sped_up to 0, otherwise a leftover row's mark would make the
            // new task ready at once.
            task = new HangUpTask(slot, taskId, Seconds(call), IsReady: false);
            // A row may linger for a task that has left the tables.
            await call.Db.Execute(
                """
                INSERT INTO hang_up_tasks VALUES ($1, $2, $3, $4, 0) ON CONFLICT (uid, slot)
                DO UPDATE SET task_id = excluded.task_id, started_at = excluded.started_at, sped_up = excluded.sped_up
                """,
                call.Uid, slot, taskId, task.Start);
        }

        // Reached with either the held task or the new one, so only a different task already in
        // the slot is refused.
        return task.Id == taskId
            ? new JsonObject { ["hang_up_task_info"] = Describe(task) }
            : throw new CommandException(ErrorCode.HangUpSlotBusy);
    }

    private static async ValueTask<JsonObject> Check(Call call)
    {
        (long slot, long taskId) = (call.Args.Number("location_id"), call.Args.Number("task_id"));
        bool isPaid = call.Args.Flag("is_speed_up");
        long videos = call.Args.Has("ads_speed_up") ? call.Args.Number("ads_speed_up") : 0;
        // Paying and watching a video are separate ways to hurry, and a request that claims both
        // is refused before anything is read or written.
        if (videos is not (0 or 1) || (isPaid && videos == 1))
            throw new CommandException(ErrorCode.BodyMalformed);

        var tables = HangUpTables.Read(call.Options);
        // Slot and task must both match. A claimed task has no row left, so claiming it twice ends
        // in this error.
        HangUpTask task = (await TasksOf(call, tables)).Find(held => held.Slot == slot && held.Id == taskId)
            ?? throw new CommandException(ErrorCode.HangUpTaskNotRunning);
        if (isPaid)
            return await Finish(call, task);
        return videos == 1 ? await Shorten(call, task, tables) : await Claim(call, task);
    }

    private static async ValueTask<JsonObject> Claim(Call call, HangUpTask task)
    {
        // An early claim is no error: the reply carries the stored start, from which the client
        // can correct its own timer.
        if (!task.IsReady)
            return StillRunning(task.Start);
        await call.Db.Execute("DELETE FROM hang_up_tasks WHERE uid = $1 AND slot = $2", call.Uid, task.Slot);
        return new JsonObject { ["status"] = Done };
    }

    // The game takes the diamonds on success, so a task that needs no hurrying must fail.
    private static async ValueTask<JsonObject> Finish(Call call, HangUpTask task)
    {
        if (task.IsReady)
            throw new CommandException(ErrorCode.HangUpTaskNotRunning);
        // The row stays, only marked, so the task reads as ready from now on and still holds its
        // slot until a plain check claims it.
        await call.Db.Execute("UPDATE hang_up_tasks SET sped_up = 1 WHERE uid = $1 AND slot = $2", call.Uid, task.Slot);
        return new JsonObject { ["status"] = Done };
    }

    // Never answers "done": the game takes the new start only from a running task's reply.
    private static async ValueTask<JsonObject> Shorten(Call call, HangUpTask task, HangUpTables tables)
    {
        long? last = await call.Db.Number("SELECT watched_at FROM hang_up_videos WHERE uid = $1", call.Uid);
        // Before the first video last is null, the comparison is false and the video counts. With
        // an interval of 60 and a last video at 1000, second 1059 returns the old start and 1060
        // goes on. The wait is kept by player, so videos for different slots share it.
        if (Seconds(call) - last < tables.VideoInterval)
            return StillRunning(task.Start);

        // An earlier start is the same as a shorter task. One of 3600 seconds started at 5000 is
        // ready at 8600; a video worth 600 moves the start to 4400 and the end to 8000.
        long start = task.Start - tables.VideoSeconds;
        await call.Db.Execute("UPDATE hang_up_tasks SET started_at = $3 WHERE uid = $1 AND slot = $2", call.Uid, task.Slot, start);
        // Written only when a video has counted, so a refused one does not lengthen the wait.
        await call.Db.Execute(
            "INSERT INTO hang_up_videos VALUES ($1, $2) ON CONFLICT (uid) DO UPDATE SET watched_at = excluded.watched_at",
            call.Uid, Seconds(call));
        return StillRunning(start);
    }

    private static async ValueTask<JsonObject> DeleteAll(Call call)
    {
        // The time of the last video is in another table and stays, so deleting the tasks does not
        // shorten the wait for the next video.
        await call.Db.Execute("DELETE FROM hang_up_tasks WHERE uid = $1", call.Uid);
        return [];
    }

    /// <summary>A task whose slot or row has left the tables counts as gone, so that it blocks nothing.</summary>
    private static async ValueTask<List<HangUpTask>> TasksOf(Call call, HangUpTables tables) =>
    [
        .. from task in await call.Db.Rows(
               "SELECT slot, task_id, started_at, sped_up FROM hang_up_tasks WHERE uid = $1 ORDER BY slot",
               static row => new HangUpTask(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3) != 0), call.Uid)
           where tables.Pools.ContainsKey(task.Slot) && tables.Durations.ContainsKey(task.Id)
           select task with { IsReady = task.IsReady || Seconds(call) - task.Start >= tables.Durations[task.Id] },
    ];

    /// <summary>
    /// The call's clock is in milliseconds, and whole division drops the rest: 1999 becomes 1.
    /// </summary>
    private static long Seconds(Call call) => call.Now / TimeSpan.MillisecondsPerSecond;

    private static JsonObject StillRunning(long start) => new() { ["status"] = Running, ["time"] = start };

    /// <summary>
    /// The reward flag is the computed readiness, and times is the start, already moved back by any
    /// videos, not the time left.
    /// </summary>
    private static JsonObject Describe(HangUpTask task) =>
        new() { ["taskId"] = task.Id, ["index"] = task.Slot, ["reward"] = task.IsReady, ["times"] = task.Start };

    /// <summary>
    /// TasksOf first fills IsReady from the sped-up mark alone, then replaces it with a value that
    /// counts elapsed time too.
    /// </summary>
    private sealed record HangUpTask(long Slot, long Id, long Start, bool IsReady);
}
