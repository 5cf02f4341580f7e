using Deadbounce.Engine.Rendering;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>The drawn icons and colours of the shared popups and the top bar, by resource path.</summary>
public static class ScreenArt
{
    public const string Coin = "Interface/Coin";
    public const string Heart = "Interface/Heart";
    public const string Star = "Interface/Star/Filled";
    public const string StarEmpty = "Interface/Star/Empty";
    public const string PunchCard = "Interface/Shop/PunchCard";
    public const string Calendar = "Interface/Shop/Calendar";
    public const string Crate = "Interface/Shop/Crate";
    public const string Loading = "Interface/Shop/Loading";
    public const string Closed = "Interface/Shop/Closed";
    public const string Video = "Interface/Shop/Video";
    public const string Stamp = "Interface/Shop/Stamp";
    public const string Slot = "Interface/Shop/Slot";
    public const string Bell = "Interface/Shop/Bell";
    public const string Check = "Interface/Shop/Check";
    public const string Sync = "Interface/Shop/Sync";
    public const string ZombieHead = "Interface/Shop/ZombieHead";
    public const string GoldPack = "Interface/Shop/Gold";

    /// <summary>The gold pack pictures grow from a few bars to a heap: Gold0 to Gold4.</summary>
    public static string GoldPackIcon(int pack) => GoldPack + pack;

    /// <summary>The red of warnings and close buttons.</summary>
    public static readonly Color Alarm = new(0.9f, 0.3f, 0.25f);

    /// <summary>sign: the green of go buttons.</summary>
    public static readonly Color Go = Color.FromHex("#3E8E5C");

    /// <summary>gold: lit gold lettering and fills.</summary>
    public static readonly Color Gold = Color.FromHex("#FFD23A");

    /// <summary>sky-high: the night card of ads and the sync notice.</summary>
    public static readonly Color Night = Color.FromHex("#3E2C6B");

    /// <summary>mailbox: the blue of the daily levels.</summary>
    public static readonly Color Daily = Color.FromHex("#5C86C6");

    /// <summary>outline-soft: dark lettering on paper.</summary>
    public static readonly Color Ink = Color.FromHex("#3B2C4A");
}
