/// <summary>The shop's page of real-money offers.</summary>
public sealed partial class IAPShopPanel : Component;
