namespace Quarn.Tools;

/// <summary>What the benchmark measures: a full map, zoomed out, with nobody touching it.</summary>
internal interface IBenchScene
{
    /// <summary>Starts a run and brings it to the state to be measured.</summary>
    App Start(AppOptions options);
}
