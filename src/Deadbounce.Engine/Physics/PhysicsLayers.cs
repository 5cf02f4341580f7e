using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// The one table of physics layers: what each number means, the masks the game casts with, and which layers touch.
/// Queries take any mask; the table decides contacts and trigger notices only.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Level geometry: grid blocks, slopes, constructs' solid parts; wall crawlers walk on it.</summary>
    public const int Level = 0;

    /// <summary>The body colliders of zombies without armour.</summary>
    public const int Zombies = 8;

    /// <summary>Loose props that shots push around and that crush zombies.</summary>
    public const int LooseProps = 9;

    /// <summary>Reached by blasts, not bounced on by shots.</summary>
    public const int BlastTargets = 10;

    /// <summary>Reached by blasts and bounced on by shots, such as breakable blocks.</summary>
    public const int Breakables = 11;

    /// <summary>Bounced on by shots, out of reach of blasts.</summary>
    public const int ShotSurfaces = 12;

    /// <summary>The walking character. It must never meet a zombie layer: any solid body that touches a zombie kills it.</summary>
    public const int Character = 13;

    /// <summary>Ladders and chutes: found by the walk's sweep, touched by no body.</summary>
    public const int LaddersAndChutes = 14;

    /// <summary>The walls at the sides of the screen.</summary>
    public const int SideWalls = 15;

    /// <summary>Pass-through platforms: floors for the walk, open to shots.</summary>
    public const int PassThroughPlatforms = 16;

    /// <summary>Zombie fire nodes that burn.</summary>
    public const int LitFireNodes = 19;

    /// <summary>Zombie fire nodes not yet lit.</summary>
    public const int UnlitFireNodes = 20;

    /// <summary>Shells, rubble and knocked-off armour: they fall and bounce but never meet a zombie layer.</summary>
    public const int Debris = 21;

    /// <summary>Zombies that still wear armour.</summary>
    public const int ArmouredZombies = 22;

    /// <summary>
    /// The parts of fallen zombies. They lie on the level and on loose things but pass through each other: parts that
    /// sink into one another meet with no direction to part them, and the bodies blow up.
    /// </summary>
    public const int Ragdolls = 23;

    public const int AllLayers = ~0;

    /// <summary>What a blast's overlap finds.</summary>
    public const int BlastMask = (1 << Zombies) | (1 << LooseProps) | (1 << BlastTargets) | (1 << Breakables) | (1 << ArmouredZombies);

    /// <summary>What a shot bounces on.</summary>
    public const int ShotBounceMask = (1 << Level) | (1 << LooseProps) | (1 << Breakables) | (1 << ShotSurfaces) | (1 << SideWalls);

    /// <summary>Both zombie layers.</summary>
    public const int ZombieMask = (1 << Zombies) | (1 << ArmouredZombies);

    /// <summary>Floors the walk stands on.</summary>
    public const int FloorMask = (1 << Level) | (1 << PassThroughPlatforms);

    private static readonly uint[] _touches = new uint[32];

    static PhysicsLayers()
    {
        ResetCollisionTable();
        Runtime.OnReset(ResetCollisionTable);
    }

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>Whether colliders on these two layers make contacts and trigger notices.</summary>
    public static bool Touch(int a, int b) => (_touches[a] & (1u << b)) != 0;

    public static void SetTouch(int a, int b, bool touch)
    {
        if (touch)
        {
            _touches[a] |= 1u << b;
            _touches[b] |= 1u << a;
        }
        else
        {
            _touches[a] &= ~(1u << b);
            _touches[b] &= ~(1u << a);
        }
        PhysicsWorld.LayerTableChanged();
    }

    /// <summary>The layers that <paramref name="layer"/> touches, as a mask.</summary>
    public static int TouchMask(int layer) => (int)_touches[layer];

    private static void ResetCollisionTable()
    {
        Array.Fill(_touches, uint.MaxValue);
        foreach (var solid in new[] { Character, Debris, Ragdolls })
        {
            SetTouchRaw(solid, Zombies, false);
            SetTouchRaw(solid, ArmouredZombies, false);
        }
        SetTouchRaw(Ragdolls, Ragdolls, false);
        // Fire reaches a ragdoll through the fire nodes on its bones; the bones themselves have nothing to light, and a
        // heap of burning ragdolls would otherwise keep thousands of trigger pairs between nodes and bones.
        SetTouchRaw(LitFireNodes, Ragdolls, false);
        SetTouchRaw(UnlitFireNodes, Ragdolls, false);
        // A lit node has nothing to give another lit node, and in a burning heap most overlapping pairs are those.
        SetTouchRaw(LitFireNodes, LitFireNodes, false);
        for (var layer = 0; layer < 32; layer++)
            SetTouchRaw(LaddersAndChutes, layer, false);
    }

    private static void SetTouchRaw(int a, int b, bool touch)
    {
        if (touch)
            return;
        _touches[a] &= ~(1u << b);
        _touches[b] &= ~(1u << a);
    }
}
