namespace QuarnFramework;

/// <summary>A view that opens over the scene and its layers.</summary>
public partial class Dialog : Component;
