/*
 * Takes a timed task through start, check, claim and deletion over HTTP, moving the server's Clock
 * by hand so that an hour passes at once. The constructor registers the account whose uid the
 * helpers send, and Begin and Check default to the hour-long task in slot 1. Calling Start in the
 * middle of a test restarts the server, so what is checked afterwards must have been stored.
 */
namespace Quarn.Server.Tests;

/// <summary>Runs on the shipped tables, where slot 1 offers task 4, of an hour, and task 5.</summary>
public abstract class HangUpTests : ServerTest
{
    private const int Slot = 1;
    private const int HourTask = 4;
    private const int OtherTask = 5;

    private readonly string _uid;

    protected HangUpTests(Engine engine)
        : base(engine) => _uid = Register();

    /// <summary>
    /// Asks the server anew on each read, so it shows the state at that moment.
    /// </summary>
    private JArray Tasks => (JArray)Post("get/hang_up_task_list", new { uid = _uid, device_id = Device })["list"]!;

    [SkippableFact]
    public void ATaskOutlivesARestartIsReadyByTheServersClockAndIsPaidOnce()
    {
        Assert.Empty(Tasks);
        JToken started = Begin()["hang_up_task_info"]!;
        // One second short of the hour: the check must still answer 2, for not done. Starting the
        // same task again returns the running one unchanged, while another task in the busy slot
        // gets 3018.
        Clock.Now += TimeSpan.FromSeconds(3599);
        Start();
        Assert.Equal(started, Begin()["hang_up_task_info"]);
        Assert.Equal("3018", Code(Begin(OtherTask)));
        Assert.Equal(2, (int)Check()["status"]!);

        Clock.Now += TimeSpan.FromSeconds(1);
        Assert.True((bool)Tasks.Single()["reward"]!);
        // A finished task cannot be sped up, and naming the wrong task claims nothing. Neither
        // refusal may use up the reward, which the plain check then pays once.
        Assert.Equal("3019", Code(Check(is_speed_up: true)));
        Assert.Equal("3019", Code(Check(task_id: OtherTask)));
        Assert.Equal(1, (int)Check()["status"]!);
        Assert.Equal("3019", Code(Check()));
        Assert.Empty(Tasks);
    }

    [SkippableFact]
    public void ASpeedUpIsAcceptedOnceAndKeepsTheTaskForItsClaim()
    {
        Begin();
        // The clock does not move in this test, so the final claim succeeds only because the
        // speed-up was remembered.
        Assert.Equal(1, (int)Check(is_speed_up: true)["status"]!);
        Assert.Equal("3019", Code(Check(is_speed_up: true)));
        Assert.Equal(1, (int)Check()["status"]!);
    }

    [SkippableFact]
    public void AVideoMovesTheStartBackOncePerIntervalAndNeverAnswersDone()
    {
        File.WriteAllText(Path.Combine(Folder, "system-config.json"),
            """{ "HANGUP_REWARD_VIDEO_SUB_CD_TIME": { "Value": 2000 }, "HANGUP_REWARD_VIDEO_CD_INTERVAL": { "Value": 60 } }""");
        long start = (long)Begin()["hang_up_task_info"]!["times"]!;
        // The waits are steps, not totals: at 0 seconds the first video saves 2000, at 59 the next
        // is too early and changes nothing, and at 60 it counts, making 4000. With 60 seconds
        // passed, that is 4060 of the 3600 needed, yet the reply is still 2; only the list reports
        // the task as ready.
        foreach ((int wait, int saved) in new[] { (0, 2000), (59, 2000), (1, 4000) })
        {
            Clock.Now += TimeSpan.FromSeconds(wait);
            Start();
            JObject reply = Check(ads_speed_up: 1);
            Assert.Equal((2, start - saved), ((int)reply["status"]!, (long)reply["time"]!));
        }

        Assert.True((bool)Tasks.Single()["reward"]!);
    }

    /// <summary>
    /// The cases are an unknown slot, a task the slot does not offer, a slot given as text, a
    /// fraction and a missing task.
    /// </summary>
    [SkippableTheory]
    [InlineData(99, HourTask)]
    [InlineData(Slot, 1)]
    [InlineData("1", HourTask)]
    [InlineData(Slot, 4.5)]
    [InlineData(Slot, null)]
    public void AStartNeedsASlotAndOneOfItsTasks(object location_id, object? task_id)
    {
        Assert.Equal("3008", Code(Post("start/hang_up_task", new { uid = _uid, device_id = Device, location_id, task_id })));
        Assert.Empty(Tasks);
    }

    [SkippableFact]
    public void OnlyItsOwnerCanTouchATask()
    {
        Begin();
        const string device_id = "dev-another";
        string stranger = Register(device_id);
        // Order matters for the stranger's own calls: the check with a speed-up needs the task
        // that the start before it created.
        string[] paths = ["get/hang_up_task_list", "start/hang_up_task", "check/hang_up_task", "debug_del/hang_up_task"];
        foreach (string path in paths)
        {
            Assert.Equal("3014", Code(Post(path, new { uid = _uid, device_id, location_id = Slot, task_id = HourTask })));
            var own = new { uid = stranger, device_id, location_id = Slot, task_id = HourTask, is_speed_up = true };
            Assert.Null(Code(Post(path, own)));
        }

        // The stranger's speed-up and deletion in the same slot must not have reached the owner's
        // task, which is still there and unfinished.
        Assert.False((bool)Tasks.Single()["reward"]!);
        Post("debug_del/hang_up_task", new { uid = _uid, device_id = Device });
        Assert.Empty(Tasks);
    }

    private JObject Begin(int task_id = HourTask) =>
        Post("start/hang_up_task", new { uid = _uid, device_id = Device, location_id = Slot, task_id });

    private JObject Check(int task_id = HourTask, bool is_speed_up = false, int ads_speed_up = 0) => Post(
        "check/hang_up_task", new { uid = _uid, device_id = Device, location_id = Slot, task_id, is_speed_up, ads_speed_up });
}
