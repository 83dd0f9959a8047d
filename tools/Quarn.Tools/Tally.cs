namespace Quarn.Tools;

/// <summary>
/// What kept a playing tool busy, by what it was doing: how often, and what it cost, in a unit such as seconds or frames.
/// A tool's verbose output prints it, so that a loop, such as the same press over and over, shows at once.
/// </summary>
internal sealed class Tally(string unit)
{
    private const int DefaultShown = 8;

    private readonly Dictionary<string, (int Times, double Cost)> _spent = new(StringComparer.Ordinal);

    public bool IsEmpty => _spent.Count == 0;

    public void Add(string what, double cost = 0)
    {
        (int times, double spent) = _spent.GetValueOrDefault(what);
        _spent[what] = (times + 1, spent + cost);
    }

    public void Clear() => _spent.Clear();

    /// <summary>The busiest first: by cost, then by times, then by name, so that equal runs print alike.</summary>
    public IEnumerable<string> Busiest(int most = DefaultShown) => _spent
        .OrderByDescending(static each => each.Value.Cost).ThenByDescending(static each => each.Value.Times)
        .ThenBy(static each => each.Key, StringComparer.Ordinal).Take(most)
        .Select(each => each.Value.Cost > 0
            ? $"{each.Key} {each.Value.Times}x {each.Value.Cost.ToText("0.#")} {unit}"
            : $"{each.Key} {each.Value.Times}x");
}
