/// <summary>The recovery clock of gathering power.</summary>
public sealed class SaveGameGatherPowerData : CSaveData
{
    /// <summary>Server milliseconds, despite the name, at which the running interval began; -1 while none runs.</summary>
    public double _lstPowerSecond { get; set; } = -1;
}
