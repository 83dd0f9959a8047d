namespace Quarn.Formats;

/// <summary>A map file that breaks its form; the message names the file and the line.</summary>
public sealed class MapFormatException(string file, int line, string problem)
    : Exception($"{file}: line {line.ToString(System.Globalization.CultureInfo.InvariantCulture)}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>What is wrong, without the file and the line.</summary>
    public string Problem { get; } = problem;
}
