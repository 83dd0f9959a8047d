// The waves of floating bubbles that drift over the player's own map.
public sealed partial class BubbleHelper
{
    private const string WaveTweenId = nameof(Defs.CustomTweenType.BubbleFlotageWaveAppearAction);

    /// <summary>A player who lets this many pointed-at bubbles go by is not shown the hand again.</summary>
    private const int IgnoredHandsLimit = 2;

    public int _tutorialFlotageHandDestroyTimes { get; private set; }

    /// <summary>Starts the waves for good, or starts their wait over.</summary>
    public void StartBubbleFlotages()
    {
        if (!Map.IsOwnMap)
            return;
        TableBubbleData? floating = TableManager.Instance.GetArrayDatasGroup<TableBubbleData>().Values
            .LastOrDefault(static row => row.FlotageSettings.Length > 0);
        if (floating != null)
        {
            var waves = new BubbleWaves(floating.FlotageSettings);
            Tweens.Kill(WaveTweenId);
            Tweens.Sequence().Wait(waves.SecondsBetweenWaves).Call(() => SendWave(waves))
                .WithLoops(Tween.Forever).WithId(WaveTweenId).WithTarget(this);
        }

        Map.SavedMap.bubbleFlotagesActived = true;
    }

    /// <summary>Counts a bubble that drifted away under the tutorial's hand.</summary>
    public void CountIgnoredHand()
    {
        if (++_tutorialFlotageHandDestroyTimes >= IgnoredHandsLimit)
            TutorialHelper.Instance.FinishWeakTutorialType(Defs.TutorialType.TutorialFlotage);
    }

    private void SendWave(BubbleWaves waves)
    {
        Sequence wave = Tweens.Sequence().WithTarget(this);
        int count = waves.DrawCount();
        for (int i = 0; i < count; i++)
        {
            (GridPos grid, bool isFirst) = (waves.DrawGrid(), i == 0);
            wave.CallAt(i * waves.SecondsBetweenBubbles, () => CreateFloatingBubble(grid, isFirst));
        }
    }

    private void CreateFloatingBubble(GridPos grid, bool isFirstOfWave)
    {
        Bubble bubble = CreateBubble(Defs.BubbleType.Flotage, grid, isPreset: false, BubbleContents.OfNewItems([]));
        if (isFirstOfWave && !TutorialHelper.Instance.GetTutorialFinishStateByType(Defs.TutorialType.TutorialFlotage))
            bubble.ShowTutorialHand();
    }
}
