using System.Globalization;

/// <summary>
/// A gift bag that the server sells, as "activity/getlist" sends it. The texts stay as sent; the numbers that the game uses are
/// parsed once, by <see cref="TryRead"/>, which refuses a bag the dialog could not show or sell.
/// </summary>
public sealed class ActivityGiftBagInfo
{
    /// <summary>The limit that means none.</summary>
    public const int NoLimit = -1;

    public string id { get; init; } = "";
    public string name_lang_key { get; init; } = "";
    public string desc_lang_key { get; init; } = "";
    public string item_limit_count { get; init; } = "";
    public string group_index { get; init; } = "";

    /// <summary>Rows [goods type, id, count].</summary>
    public int[][] rewards { get; init; } = [];

    public string bg_img_icon { get; init; } = "";
    public string box_icon { get; init; } = "";

    /// <summary>The parsed <see cref="id"/>.</summary>
    public int Id { get; private init; }

    /// <summary>The parsed <see cref="item_limit_count"/>; <see cref="NoLimit"/> for none.</summary>
    public int LimitCount { get; private init; }

    /// <summary>The parsed <see cref="group_index"/>: the product in the second consumable list. Not yet checked against it.</summary>
    public int GroupIndex { get; private init; }

    public bool HasLimit => LimitCount != NoLimit;

    /// <summary>
    /// Reads one entry of a "list". Null with a reason when its id is not decimal (which voids the whole list), else the bag, or
    /// null with a reason when the bag alone must be left out.
    /// </summary>
    public static (ActivityGiftBagInfo? Bag, string? Fault, bool VoidsList) TryRead(JToken entry)
    {
        if (entry is not JObject json || !TryDecimal(json["id"], out int bagId))
            return (null, $"an entry without a decimal \"id\": {entry.ToString(Newtonsoft.Json.Formatting.None)}", true);
        if (!TryDecimal(json["item_limit_count"], out int limit) || limit < NoLimit)
            return (null, $"bag {bagId.ToText()} has no decimal \"item_limit_count\"", false);
        if (!TryDecimal(json["group_index"], out int group))
            return (null, $"bag {bagId.ToText()} has no decimal \"group_index\"", false);
        if (!TryRewards(json["rewards"], out int[][] rows))
            return (null, $"bag {bagId.ToText()} has rewards that are not rows of three integers", false);

        return (new ActivityGiftBagInfo
        {
            id = TextOf(json["id"]),
            name_lang_key = TextOf(json["name_lang_key"]),
            desc_lang_key = TextOf(json["desc_lang_key"]),
            item_limit_count = TextOf(json["item_limit_count"]),
            group_index = TextOf(json["group_index"]),
            rewards = rows,
            bg_img_icon = TextOf(json["bg_img_icon"]),
            box_icon = TextOf(json["box_icon"]),
            Id = bagId,
            LimitCount = limit,
            GroupIndex = group,
        }, null, false);
    }

    private static string TextOf(JToken? token) => token is JValue { Value: not null } value
        ? Convert.ToString(value.Value, CultureInfo.InvariantCulture) ?? ""
        : "";

    // The server sends strings of decimal digits; a plain integer is taken too, nothing else.
    private static bool TryDecimal(JToken? token, out int value)
    {
        value = 0;
        return token is JValue { Type: JTokenType.String or JTokenType.Integer } field
            && int.TryParse(TextOf(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryRewards(JToken? token, out int[][] rows)
    {
        rows = [];
        if (token is not JArray list)
            return false;
        var read = new int[list.Count][];
        for (int i = 0; i < list.Count; i++)
        {
            // A number beyond what the game counts in is as unreadable as text.
            if (list[i] is not JArray { Count: 3 } row
                || row.Any(static cell => cell is not JValue { Type: JTokenType.Integer, Value: long and >= int.MinValue and <= int.MaxValue }))
                return false;
            read[i] = [(int)row[0], (int)row[1], (int)row[2]];
        }

        rows = read;
        return true;
    }
}
