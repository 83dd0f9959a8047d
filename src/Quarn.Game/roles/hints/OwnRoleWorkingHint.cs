/// <summary>Shows what a role is making.</summary>
public sealed partial class OwnRoleWorkingHint : MapHint;
