/*
 * Pairs a store item with the UTC moment its offer ends, judging expiry against the clock on each
 * read.
 */
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Meta.Store;

namespace Deadbounce.Game.Meta.LootCrates;

/// <summary>The crate product on offer until a UTC moment.</summary>
public sealed class LootCrate
{
    public StoreItem? item;
    public DateTime expirationTime;

    public LootCrate(StoreItem? item, DateTime expirationTime)
    {
        this.item = item;
        this.expirationTime = expirationTime;
    }

    public bool expired => Time.UtcNow > expirationTime;

    /// <summary>
    /// Negative once the moment has passed.
    /// </summary>
    public TimeSpan timeRemaining => expirationTime - Time.UtcNow;
}
