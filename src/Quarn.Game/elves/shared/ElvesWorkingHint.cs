/// <summary>The small hint over a decoration: a repair to start or an output to collect. A tap on it taps the decoration.</summary>
public sealed partial class ElvesWorkingHint : Component
{
    public ElvesDecoration? _elvesDecoration { get; private set; }

    public void Init(ElvesDecoration decoration) => _elvesDecoration = decoration;

    public void OnSetWorkHintActive(bool isActive) => Node.Active = isActive;

    public void OnClickRepaireButtonClicked()
    {
        if (_elvesDecoration.IsAlive())
            _elvesDecoration.OnBuildingTouchCallBack(false);
    }
}
