namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>The drawn pictures of the map and the screens around it, by resource path.</summary>
public static class MapArt
{
    /// <summary>The folder of the map's painted background, one picture a tile: "Tile0" to "Tile7".</summary>
    public const string TilesFolder = "Interface/MapTiles/";
    public const string Node = "Interface/Map/Node";
    public const string NodeCurrent = "Interface/Map/NodeCurrent";
    public const string NodeLocked = "Interface/Map/NodeLocked";
    public const string Lock = "Interface/Map/Lock";
    public const string Ring = "Interface/Map/Ring";
    public const string Burst = "Interface/Map/Burst";
    public const string Gate = "Interface/Map/Gate";
    public const string Pin = "Interface/Map/Pin";
    public const string Friends = "Interface/Map/Friends";
    public const string Scare = "Interface/Seasonal/Scare";
    public const string Pumpkin = "Interface/Seasonal/Pumpkin";
    public const string Heart = PersistentScreen.HeartIcon;
}
