namespace Quarn.Harness;

/// <summary>The player could not do what was asked, or the game logged an error.</summary>
public sealed class HarnessException(string message) : Exception(message);
