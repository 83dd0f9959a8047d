/*
 * Turns the shared constants into a JObject, so that they can be walked and looked up by name, and
 * yields a finding for a blank description, a malformed currency default or an unusable
 * LATEST_VERSION.
 */
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Every constant says what it is for, and every currency has its starting values.</summary>
internal sealed class ConstantRules : ContentRules
{
    public override IEnumerable<Finding> Check()
    {
        var constants = JObject.FromObject(Constants);
        foreach ((string name, JToken? entry) in constants)
        {
            if (string.IsNullOrWhiteSpace(entry.Text("Des")))
                yield return AtConstant($"{name}.Des", "must say what the constant is for.");
        }

        // TotalNum ends the loop and is not itself checked. The upper-cased enum name makes the
        // key: Coin reads CURRENCY_COIN_DEFAULT_DATA.
        for (var currency = Defs.CurrencyType.Coin; currency < Defs.CurrencyType.TotalNum; currency++)
        {
            string name = $"CURRENCY_{currency.ToString().ToUpperInvariant()}_DEFAULT_DATA";
            if (constants[name].Read<int[]>("Value") is not [>= 0, 0 or 1, >= -1])
                yield return AtConstant($"{name}.Value", "must be [start amount, 1 if limited or else 0, start limit or -1].");
        }

        // "1.0" parses but leaves Build at -1, so the second test is what demands a third number.
        if (!Version.TryParse(Constants.LATEST_VERSION!.Value, out Version? latest) || latest.Build < 0)
            yield return AtConstant("LATEST_VERSION.Value", "must be a version such as \"1.0.0\".");
    }
}
