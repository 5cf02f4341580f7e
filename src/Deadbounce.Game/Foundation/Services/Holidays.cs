/*
 * Tests the local date against windows rebuilt from the current year on each call.
 */
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>The seasonal windows on the local clock; both ends of each window are excluded.</summary>
public static class Holidays
{
    /// <summary>
    /// Runs from 17 October to the end of 31 October, as the upper bound is midnight on 1 November.
    /// </summary>
    public static bool isHalloween => IsBetween(Time.LocalNow, new DateTime(Time.LocalNow.Year, 10, 31).AddDays(-14), new DateTime(Time.LocalNow.Year, 11, 1));

    /// <summary>
    /// Runs from 4 December to the end of 25 December.
    /// </summary>
    public static bool isChristmas => IsBetween(Time.LocalNow, new DateTime(Time.LocalNow.Year, 12, 25).AddDays(-21), new DateTime(Time.LocalNow.Year, 12, 26));

    /// <summary>
    /// Fixed dates, the same each year: 13 March to the end of 1 April.
    /// </summary>
    public static bool isEaster => IsBetween(Time.LocalNow, new DateTime(Time.LocalNow.Year, 3, 13), new DateTime(Time.LocalNow.Year, 4, 2));

    private static bool IsBetween(DateTime now, DateTime after, DateTime before) => now > after && now < before;
}
