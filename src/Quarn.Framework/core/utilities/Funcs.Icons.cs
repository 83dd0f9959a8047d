// Every lookup answers null where there is no picture, and the setters then leave the image as it was.
public static partial class Funcs
{
    public static Sprite? GetCurrencyIconByType(Defs.CurrencyType currencyType) =>
        CurrencyIconName(currencyType) is { } name ? ResManager.GetSprite(PackagedResources.CurrencyIcons, name) : null;

    public static Sprite? GetGoodsIconByType(Defs.GoodsType goodsType, int goodsId)
    {
        string? name = CurrencyIconName(GetCurrencyTypeByGoodsType(goodsType)) ?? GetGoodsItemTableInfo(goodsType, goodsId) switch
        {
            TableCellData cell => cell.Icon,
            TableBlockData block => block.Icon,
            _ => null,
        };
        return name == null ? null : GetGoodsIconByType(goodsType, name);
    }

    public static Sprite? GetGoodsIconByType(Defs.GoodsType goodsType, string imageName) =>
        AtlasName(goodsType) is { } atlas ? ResManager.GetSprite(atlas, imageName) : null;

    public static void SetGoodsIconByType(Image image, Defs.GoodsType goodsType, int goodsId) =>
        SetIcon(image, GetGoodsIconByType(goodsType, goodsId));

    public static void SetGoodsIconByType(Image image, Defs.GoodsType goodsType, string imageName) =>
        SetIcon(image, GetGoodsIconByType(goodsType, imageName));

    /// <summary>
    /// Scales an image's node so that the sprite keeps its proportions, with its longer side filling the rectangle.
    /// </summary>
    public static void SetGoodsIconScaleBySprite(Image image, Sprite sprite)
    {
        (Vector2 box, Vector2 size) = (image.RectNode.Size, sprite.Size);
        if (box.X * box.Y * size.X * size.Y == 0)
            return;
        image.Node.LocalScale = size.X > size.Y
            ? new Vector2(1, box.X / size.X * size.Y / box.Y)
            : new Vector2(box.Y / size.Y * size.X / box.X, 1);
    }

    /// <summary>
    /// Greys a node's image or restores it; with <paramref name="isIncludeChild"/>, the active ones under it too.
    /// </summary>
    public static void SetImageGrey(Node image, bool grey, bool isIncludeChild = false)
    {
        ColorEffect effect = grey ? ResManager.Load<ColorEffect>(PackagedResources.GreyMaterial) : ColorEffect.None;
        if (isIncludeChild)
            image.GetAllInDescendants<Image>().ForEach(found => found.Effect = effect);
        else
            image.Get<Image>()?.Effect = effect;
    }

    private static void SetIcon(Image image, Sprite? sprite)
    {
        if (sprite == null)
            return;
        image.Sprite = sprite;

        // An image that keeps its sprite's proportions by itself would be squeezed a second time by the node's scale.
        if (!image.KeepAspect)
            SetGoodsIconScaleBySprite(image, sprite);
    }

    private static string? AtlasName(Defs.GoodsType goodsType) => goodsType switch
    {
        Defs.GoodsType.Cell => PackagedResources.CellIcons,
        Defs.GoodsType.Role => PackagedResources.RoleIcons,
        Defs.GoodsType.Block => PackagedResources.BlockIcons,
        _ => GetCurrencyTypeByGoodsType(goodsType) == Defs.CurrencyType.None ? null : PackagedResources.CurrencyIcons,
    };

    private static string? CurrencyIconName(Defs.CurrencyType currencyType) => currencyType switch
    {
        Defs.CurrencyType.Coin => "coin_icon",
        Defs.CurrencyType.Diamond => "diamond_icon",
        Defs.CurrencyType.Score => "score_icon",
        Defs.CurrencyType.Essence => "essence_icon",
        Defs.CurrencyType.GatherPower => "gather_power_icon",
        Defs.CurrencyType.ExplorePower => "explore_power_icon",
        Defs.CurrencyType.Wood => "mucai_icon",
        Defs.CurrencyType.Prosperity => "ranrongduicon",
        Defs.CurrencyType.Magic => "magic_icon",
        Defs.CurrencyType.Worker => "worker_icon",
        Defs.CurrencyType.ActivityScore => "activity_grade_icon",
        Defs.CurrencyType.Sand => "sand_icon",
        _ => null,
    };
}
