/// <summary>A bubble bursts, and is deleted when its spray has gone.</summary>
public sealed class BubbleDestroyState() : State<Bubble>(Defs.BubbleActionState.Destroy)
{
    private const float _destroyDelay = 1;

    public override void OnEnter(JObject? jsonArgs)
    {
        BubbleHelper bubbles = BubbleHelper.Instance;
        if (!bubbles._bubbleSelected.IsAlive())
            BubbleHelper.HideSelectionMarks();

        // Its items are on the land already: a restart during the burst must not bring it back.
        bubbles.RefreshCurBubblesDatasToSaves("-", [Master]);
        Master.StopShaking();
        Master.RemoveCountdownLabel();
        Master.ShowBurst();
        Master.RestartTween(Defs.CustomTweenType.BubbleAction).Wait(_destroyDelay).OnComplete(() => bubbles.DeleteBubble(Master));
    }
}
