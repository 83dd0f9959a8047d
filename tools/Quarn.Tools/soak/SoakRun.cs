using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>One seed's play. All that it does follows from the seed, so a finding can be replayed.</summary>
internal sealed partial class SoakRun : IDisposable
{
    private readonly Random _dice;
    private readonly Beginning _beginning;
    private readonly Action<string>? _echo;
    private readonly (int Weight, Action Act)[] _onMap;
    private readonly (int Weight, Action Act)[] _onScreen;
    private readonly (int Weight, Action Act)[] _anywhere;

    /// <param name="echo">Hears each step before it is taken.</param>
    public SoakRun(int seed, Action<string>? echo = null)
    {
        (_dice, _echo) = (new Random(seed), echo);
        _beginning = (Beginning)(seed % Enum.GetValues<Beginning>().Length);
        Player = new Player(
            new LaunchOptions { Seed = seed, Online = true, Events = true, Tutorial = _beginning == Beginning.Newcomer });
        _onMap =
        [
            (220, DragItem), (200, TapItem), (50, TouchBubble), (60, TapLand), (130, PressControl), (20, DragControl),
            (30, LookAtLand), (20, ReceiveItems), (8, VisitEntrance), (8, ChangeFortune), (30, PlayEvent),
        ];
        _onScreen = [(500, PressControl), (70, DragControl), (30, DragItem), (30, TapLand), (20, Type), (40, PlayEvent)];
        _anywhere =
        [
            (40, TapAnywhere), (40, DragAnywhere), (20, TurnWheel), (70, Pause), (10, Resize), (10, Minimise), (8, SkipTime),
            (5, JumpClock), (5, SwitchServer), (2, Quit), (2, Kill), (10, ComeToRest), (5, ProveTouch),
            (3, SaveAndLoad),
        ];
    }

    private enum Beginning
    {
        /// <summary>A new save, with the tutorial.</summary>
        Newcomer,

        /// <summary>A rich, grown save.</summary>
        Veteran,

        /// <summary>A grown save on which all of the tutorial but its first group is still to come.</summary>
        GuidedVeteran,
    }

    public Player Player { get; }

    public int ActionsBegun { get; private set; }

    public List<string> History { get; } = [];

    /// <summary>The frames that each kind of action took, a restart after it included.</summary>
    public Tally Busy { get; } = new("frames");

    public SortedSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);

    private static ViewManager Views => ViewManager.Instance;

    private static MapHelper Map => MapHelper.Instance;

    private static IEnumerable<View> OpenViews => Views._layerList.Concat<View>(Views._dialogList);

    private bool HasMap => Player.IsRunning && Views is { _curScene: HomeScene { _isInitOver: true }, IsInTransition: false };

    /// <summary>Takes that many more actions, comes to rest, and answers the finding that stopped it, if any.</summary>
    public string? Play(int actions)
    {
        try
        {
            if (History.Count == 0)
                Begin();
            Check();
            for (int i = 0; i < actions; i++)
            {
                ActionsBegun++;
                Act();
                Check();
            }

            ComeToRest();
            return null;
        }
        catch (HarnessException finding)
        {
            return finding.Message;
        }
    }

    public void Dispose() => Player.Dispose();

    private void Begin()
    {
        Note($"begin as a {_beginning}");
        Player.Launch();
        Player.WaitForMap();
        if (_beginning != Beginning.Newcomer)
            GrownSave.Grow(Player, _dice, guided: _beginning == Beginning.GuidedVeteran);
    }

    private void Act()
    {
        long framesBefore = Player.FramesRun;
        Action act = HasMap && Player.IsGuided && Chance(0.3)
            ? FollowGuide
            : Choose([.. HasMap ? IsMapCovered ? _onScreen : _onMap : [], .. _anywhere]);
        try
        {
            act();
        }
        catch (HarnessException) when (Player is { IsRunning: false, ExitCode: 0 })
        {
            // A button may close the game halfway through an action.
        }

        if (!Player.IsRunning)
            StartAgain();
        Busy.Add(act.Method.Name, Player.FramesRun - framesBefore);
    }

    private void Note(string step)
    {
        History.Add($"{ActionsBegun,6}  {step}");
        _echo?.Invoke(History[^1]);
    }

    private bool Chance(double share) => _dice.NextDouble() < share;

    private T OneOf<T>(params IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];

    private T Choose<T>(IReadOnlyList<(int Weight, T Choice)> choices)
    {
        int left = _dice.Next(choices.Sum(static each => each.Weight));
        return choices.First(each => (left -= each.Weight) < 0).Choice;
    }
}
