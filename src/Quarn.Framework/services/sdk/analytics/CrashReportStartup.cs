namespace QuarnFramework;

/// <summary>Starts crash reporting. The service may answer on another thread, so nothing here touches the game.</summary>
public sealed class CrashReportStartup
{
    private volatile bool _isReady;
    private IAttribution? _attribution;

    public bool _crashReportingReady => _isReady;

    public void Init(ICrashReporting service, IAttribution attribution)
    {
        _attribution = attribution;
        App app = App.Current;
        service.CheckDependencies(problem =>
        {
            if (problem != null)
            {
                app.Post(() => Log.Warning($"Crash reporting stays off: {problem}."));
                return;
            }

            service.Start(OnTokenReceived);
            _isReady = true;
        });
    }

    private void OnTokenReceived(string token) => _attribution?.UpdateUninstallToken(token);
}
