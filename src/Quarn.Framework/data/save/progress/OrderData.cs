/// <summary>One running order.</summary>
public sealed class OrderData
{
    public int RoleID { get; set; } = -1;

    /// <summary>The work is done and waits to be collected.</summary>
    public bool IsComplete { get; set; }
}
