/// <summary>The arguments that tell an information dialog which goods to show.</summary>
public static class GoodsArgs
{
    public static JObject Of(Defs.GoodsType type, int id) => JsonArgs.Of(("goodtype", (int)type), ("goodid", id));

    public static (Defs.GoodsType Type, int ID) Read(JObject? args) =>
        (args.Enum("goodtype", Defs.GoodsType.None), args.Int("goodid"));
}
