namespace Quarn.Server;

/// <summary>Tells the game whether a name may be used. Nothing is stored: the name reaches others in the next upload.</summary>
internal static class NameCommands
{
    public static Command[] All => [new("check/nickname", Check) { IsReadOnly = true }];

    private static JsonObject Check(Call call) => new() { ["is_save"] = Social.IsName(Social.ShortText(call, "nick_name")) };
}
