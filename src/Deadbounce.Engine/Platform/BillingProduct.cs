namespace Deadbounce.Engine.Platform;

/// <summary>A product offered for sale, with its identifier in each store by store name.</summary>
public sealed record BillingProduct(string id, bool consumable, IReadOnlyDictionary<string, string> storeIdentifiers);
