/// <summary>Shows what an item will give when it is broken.</summary>
public sealed partial class OwnBreakHint : MapHint;
