/// <summary>Shows how many gathers an item has left.</summary>
public sealed partial class OwnGatherProgressHint : MapHint
{
    public void RefreshUIInfo() { }
}
