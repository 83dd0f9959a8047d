/// <summary>Offers to finish a stone's awakening at once.</summary>
public sealed partial class OwnAwakenRoleSpeedUpHint : MapHint;
