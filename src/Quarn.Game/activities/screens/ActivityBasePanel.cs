/// <summary>
/// One tab's page of the activity dialog. The dialog builds it once, shows its state, tells it the seconds left to the next UTC
/// day every second, and says when it starts to close and when it has closed.
/// </summary>
public abstract class ActivityBasePanel : Component
{
    public Component? _baseAgent { get; private set; }

    public void SetBaseAgent(Component host) => _baseAgent = host;

    /// <summary>The host as a <typeparamref name="T"/>, or null without one.</summary>
    /// <exception cref="InvalidCastException">The host is of another kind: a fault of the code.</exception>
    public T? GetBaseAgent<T>()
        where T : Component => _baseAgent == null ? null : (T)_baseAgent;

    public virtual void OnInitPanel() { }

    public virtual void UpdatePanelData() { }

    /// <param name="secondsToNextDay">Zero or below once the day has turned while the dialog stayed open.</param>
    public virtual void UpdateActivityTime(int secondsToNextDay) { }

    public virtual void OnExitPanel() { }

    public virtual void OnCloseOver() { }
}
