/// <summary>Shows that a role's work can be collected.</summary>
public sealed partial class OwnRoleWorkOverHint : MapHint;
