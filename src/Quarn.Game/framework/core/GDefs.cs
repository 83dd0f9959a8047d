namespace QuarnFramework;

/// <summary>The framework's shared definitions.</summary>
public static partial class GDefs;
