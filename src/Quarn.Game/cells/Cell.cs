/// <summary>An item on the map.</summary>
public partial class Cell : Component;
