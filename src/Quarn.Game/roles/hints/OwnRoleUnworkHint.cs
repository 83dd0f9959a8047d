/// <summary>Shows that a role is free to take an order.</summary>
public sealed partial class OwnRoleUnworkHint : MapHint
{
    public void RefreshIcons() { }
}
