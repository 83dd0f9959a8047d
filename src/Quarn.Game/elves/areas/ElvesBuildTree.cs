/// <summary>The tree's object in the house; a tap opens the tree.</summary>
public sealed class ElvesBuildTree : ElvesBaseLand
{
    private const string PulseTweenId = "ElvesBuildTreePulse";

    public Node _entranceFigure = null!;

    /// <summary>
    /// Each Init needs a Clear, or the event keeps holding the handler after the house is gone.
    /// </summary>
    public override void Init() => Defs.CustomEventType.ElvesTreeStateChange.AddListener(OnTreeStateChange);

    public void InitOver() { }

    public void Clear() => Defs.CustomEventType.ElvesTreeStateChange.RemoveListener(OnTreeStateChange);

    public void OnBuildingTreeTouchCallBack()
    {
        GFuncs.SLog("点击了精灵树");
        Sfx.ChooseGoods.Play();
        TutorialHelper.Instance.FinishWeakTutorialType(Defs.TutorialType.TutorialElverHouseTreeWeakHand);
        // The figure is pulsed, not this node. The scale is reset first because a pulse cut short
        // by a new tap leaves the figure at a size in between.
        _entranceFigure.LocalScale = Vector2.One;
        Tweens.Kill(PulseTweenId);
        _entranceFigure.Pulse().WithId(PulseTweenId).WithTarget(_entranceFigure);
        // Opens at once and does not wait for the pulse to end.
        ElvesHouseTreeHelper.Instance.OpenElvesTreeDialog();
    }

    private static void OnTreeStateChange(CEvent evt) { }
}
