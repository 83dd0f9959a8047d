/// <summary>The limited gift bags.</summary>
public sealed class SaveGameIAPGiftData : CSaveData
{
    /// <summary>Those on offer, by gift id.</summary>
    public OrderedDictionary<int, GameIAPGiftItemData> GiftBagActiveInfo { get; set; } = [];
}
