namespace Deadbounce.Engine.Platform;

/// <summary>A product as the store describes it: localised texts and price.</summary>
public sealed record BillingProductInfo(string id, string title, string description, string isoCurrencyCode, string localizedPriceString, decimal localizedPrice);
