using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// Fresh accounts that each ask one player to be friends, while that player lists its requests again and again; then the
/// player agrees to those listed, each of them sends a gift, and the player lists its gifts the same way. Accounts cost
/// nothing, so neither list may grow with them, in length, time or the server's memory.
/// </summary>
/// <param name="askers">How many accounts ask.</param>
internal sealed class FriendRequests(int askers)
{
    /// <summary>Accounts that register and ask at once, each on a connection of its own.</summary>
    public const int AtOnce = 32;

    /// <summary>The shipped friend limit, which a fresh server keeps: no list may answer more.</summary>
    private const int ListLimit = 100;

    private const double BudgetListMs = 50;

    /// <summary>The memory is read once this share of the accounts have asked, and again at the end.</summary>
    private const int EarlyShare = 10;

    /// <summary>Each list is asked for at least this often, so that its p99 is one of many.</summary>
    private const int LeastLists = 100;

    /// <summary>Between two lists, so that the player asks often without spinning.</summary>
    private static readonly TimeSpan ListPause = TimeSpan.FromMilliseconds(10);

    private readonly string?[] _uids = new string?[askers];
    private readonly Lists _requests = new();
    private readonly Lists _gifts = new();
    private readonly ConcurrentBag<string> _errors = [];
    private int _next;
    private int _asked;
    private int _gave;
    private double _earlyMemoryMib;
    private double _lastMemoryMib;

    public IEnumerable<string> Errors => _errors;

    /// <param name="memoryMib">The servers' most resident memory now.</param>
    public async Task Run(IReadOnlyList<string> addresses, Func<double> memoryMib)
    {
        HttpClient[] clients = [.. Enumerable.Range(0, AtOnce).Select(worker =>
            LoadRequests.Client(addresses[worker % addresses.Count], source: LoadRequests.SourceOf(worker)))];
        using HttpClient hostClient = LoadRequests.Client(addresses[0]);
        try
        {
            JObject host = JsonArgs.Of(("device_id", "load-host"), ("device_name", "load"));
            host["uid"] = (await LoadRequests.Post(hostClient, Defs.NetCmd.UserRegist, host)).Reply.Text("uid");
            await LoadRequests.Post(hostClient, Defs.NetCmd.UserLogin, host);

            JArray listed = await WhileListing(hostClient, host, Defs.NetCmd.FriendsApplyList, _requests, Task.WhenAll(
                clients.Select(client => Ask(client, host.Text("uid"), memoryMib))));
            _lastMemoryMib = memoryMib();

            List<int> friends = await Agree(hostClient, host, listed);
            await WhileListing(hostClient, host, Defs.NetCmd.FriendsGivingGiftList, _gifts, Task.WhenAll(
                Enumerable.Range(0, AtOnce).Select(worker => Give(clients[worker], host.Text("uid"), friends, worker))));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidDataException)
        {
            _errors.Add(error.Message);
        }
        finally
        {
            foreach (HttpClient client in clients)
                client.Dispose();
        }
    }

    /// <summary>Prints the figures; answers whether one is over its budget.</summary>
    public bool Report()
    {
        Console.WriteLine($"load.requests_asked {_asked}");
        Console.WriteLine($"load.requests_errors {_errors.Count}");
        Console.WriteLine($"load.requests_rss_early_mib {_earlyMemoryMib.ToText("0")}");
        Console.WriteLine($"load.requests_rss_after_mib {_lastMemoryMib.ToText("0")}");
        bool isOver = _requests.Report("apply_list");
        Console.WriteLine($"load.gifts_given {_gave}");
        return _gifts.Report("gift_list") | isOver;
    }

    private static string AskerDevice(int asker) => $"load-asker-{asker}";

    /// <summary>Lists again and again while the work goes on, and after it as often as it takes to be many; answers the last list,
    /// which was asked for once the work was done.</summary>
    private async Task<JArray> WhileListing(HttpClient client, JObject host, string path, Lists lists, Task work)
    {
        JArray last = [];
        for (int listed = 1; ; listed++)
        {
            bool isDone = work.IsCompleted;
            await Try(async () => last = await lists.List(client, host, path));
            if (isDone && listed >= LeastLists)
                break;
            await Task.Delay(ListPause);
        }

        await work;
        return last;
    }

    private async Task Ask(HttpClient client, string host, Func<double> memoryMib)
    {
        for (int asker = Interlocked.Increment(ref _next) - 1; asker < askers; asker = Interlocked.Increment(ref _next) - 1)
        {
            await Try(async () =>
            {
                JObject args = JsonArgs.Of(("device_id", AskerDevice(asker)), ("device_name", "load"));
                string uid = (await LoadRequests.Post(client, Defs.NetCmd.UserRegist, args)).Reply.Text("uid");
                (_uids[asker], args["uid"], args["friends_uid"]) = (uid, uid, host);
                if (!Status(await LoadRequests.Post(client, Defs.NetCmd.FriendsApplyAddFriend, args)))
                    throw new InvalidDataException($"{Defs.NetCmd.FriendsApplyAddFriend} was refused.");
                if (Interlocked.Increment(ref _asked) == askers / EarlyShare)
                    _earlyMemoryMib = memoryMib();
            });
        }
    }

    /// <summary>Agrees to those listed, in turn; answers who they were.</summary>
    private async Task<List<int>> Agree(HttpClient client, JObject host, JArray listed)
    {
        Dictionary<string, int> askerOf = [];
        for (int asker = 0; asker < askers; asker++)
        {
            if (_uids[asker] is { } uid)
                askerOf[uid] = asker;
        }

        List<int> friends = [];
        foreach (JToken user in listed)
        {
            if (!askerOf.TryGetValue(user.Text("uid"), out int asker))
                throw new InvalidDataException($"{Defs.NetCmd.FriendsApplyList} listed {user.Text("uid")}, who never asked.");
            JObject args = new(host) { ["friends_uid"] = _uids[asker] };
            if (Status(await LoadRequests.Post(client, Defs.NetCmd.FriendAgreeAdd, args)))
                friends.Add(asker);
        }

        return friends;
    }

    private async Task Give(HttpClient client, string host, List<int> friends, int worker)
    {
        for (int i = worker; i < friends.Count; i += AtOnce)
        {
            int friend = friends[i];
            await Try(async () =>
            {
                JObject args = JsonArgs.Of(("uid", _uids[friend]), ("device_id", AskerDevice(friend)), ("friends_uid", host));
                if (!Status(await LoadRequests.Post(client, Defs.NetCmd.FriendGiveGiftToFriend, args)))
                    throw new InvalidDataException($"{Defs.NetCmd.FriendGiveGiftToFriend} was refused.");
                Interlocked.Increment(ref _gave);
            });
        }
    }

    private static bool Status((JObject Reply, double Milliseconds) answer) => answer.Reply.Value<bool?>("status") == true;

    private async Task Try(Func<Task> request)
    {
        try
        {
            await request();
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidDataException)
        {
            _errors.Add(error.Message);
        }
    }

    /// <summary>One list asked for again and again: how long each took, and the most that one answered.</summary>
    private sealed class Lists
    {
        private readonly List<double> _waits = [];
        private int _most;

        public async Task<JArray> List(HttpClient client, JObject host, string path)
        {
            (JObject reply, double milliseconds) = await LoadRequests.Post(client, path, host);
            JArray listed = reply["list"] as JArray ?? [];
            _waits.Add(milliseconds);
            _most = Math.Max(_most, listed.Count);
            return listed;
        }

        /// <summary>Answers whether a figure is over its budget.</summary>
        public bool Report(string name)
        {
            (double median, double p99, double max) = Load.Spread(_waits);
            Console.WriteLine($"load.{name}_calls {_waits.Count}");
            Console.WriteLine($"load.{name}_most_answered {_most}");
            Console.WriteLine($"load.{name}_median_ms {median.ToText("0.##")}");
            Console.WriteLine($"load.{name}_p99_ms {p99.ToText("0.##")}");
            Console.WriteLine($"load.{name}_max_ms {max.ToText("0.##")}");
            return Load.Over($"load.{name}_p99_ms", p99, BudgetListMs) | Load.Over($"load.{name}_most_answered", _most, ListLimit);
        }
    }
}
