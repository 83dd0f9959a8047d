namespace QuarnFramework;

/// <summary>The bridge to the services outside the game.</summary>
public sealed partial class SDKManager : Manager<SDKManager>
{
}
