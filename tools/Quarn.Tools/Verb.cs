using Quarn.Desktop;

namespace Quarn.Tools;

/// <summary>One thing that the tools can do.</summary>
/// <param name="Arguments">Shown in the usage text and enforced, such as "DIR [--size WxH] [--verbose]".</param>
/// <param name="Run">Answers the exit code, which is not zero after a finding.</param>
internal sealed record Verb(string Name, string Arguments, string Summary, Func<CommandLine, int> Run);
