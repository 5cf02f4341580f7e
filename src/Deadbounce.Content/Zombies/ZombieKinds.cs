using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// The zombie kinds: the plain walker, the lanky runner, the stocky armoured one, the short round bloater and the tall
/// hunched stalker, each from its own drawing.
/// </summary>
public static class ZombieKinds
{
    public static readonly ZombieKind Walker = new()
    {
        name = "Walker",
        figure = "Zombie",
        color = Color.FromHex("#7BC950"),
        goalPicture = "Interface/Goals/Walker",
        pointsPosition = new Vector3(0, 5.4f, 0),
        parts = Humanoid(
            (140, 212), (140, 284), (140, 352), (176, 326), (176, 398), (176, 470), (200, 322),
            (226, 326), (226, 398), (226, 470), (200, 186), (262, 212), (262, 284), (262, 352)),
        shapes = new ZombieShapes
        {
            headCentre = new Vector2(0, 0.75f),
            headRadius = 0.75f,
            torsoCentre = 0.65f,
            torsoRadius = 0.5f,
            torsoHeight = 1.5f,
            armRadius = 0.16f,
            armLength = 0.8f,
            legRadius = 0.16f,
            legLength = 0.8f,
            endRadius = 0.2f,
        },
    };

    /// <summary>Tall, thin and twitchy: one quick sway, a head that jerks about, long limbs to aim between.</summary>
    public static readonly ZombieKind Runner = new()
    {
        name = "Runner",
        figure = "ZombieRunner",
        color = Color.FromHex("#FF9F4A"),
        goalPicture = "Interface/Goals/Runner",
        pointsPosition = new Vector3(0, 6.1f, 0),
        idlePeriod = 1.2f,
        idleSway = 4,
        idleLoll = 10,
        hats = ZombieHats.On(new Vector2(0.02f, 1.45f), scale: 0.85f),
        parts = Humanoid(
            (164, 212), (164, 296), (164, 376), (184, 300), (184, 388), (184, 470), (204, 300),
            (222, 300), (222, 388), (222, 470), (204, 196), (244, 212), (244, 296), (244, 376)),
        shapes = new ZombieShapes
        {
            headCentre = new Vector2(0, 0.95f),
            headRadius = 0.62f,
            headHeight = 1.8f,
            torsoCentre = 0.55f,
            torsoRadius = 0.42f,
            torsoHeight = 1.4f,
            armRadius = 0.13f,
            armLength = 0.96f,
            legRadius = 0.14f,
            legLength = 1.02f,
            endRadius = 0.17f,
        },
    };

    /// <summary>Wide and slow, in a helmet and a chest plate that take the first shot; its ragdoll loses limbs less easily.</summary>
    public static readonly ZombieKind Armoured = new()
    {
        name = "Armoured",
        figure = "ZombieArmoured",
        color = Color.FromHex("#5FD6C6"),
        goalPicture = "Interface/Goals/Armoured",
        soleLine = 552,
        shoeLine = 492,
        pointsPosition = new Vector3(0, 6.1f, 0),
        idlePeriod = 2.8f,
        idleSway = 2,
        idleLoll = 4,
        limbDetachOdds = 6,
        hats = ZombieHats.On(new Vector2(0, 1.72f), scale: 1.1f),
        parts =
        [
            .. Humanoid(
                (126, 230), (126, 292), (126, 352), (166, 346), (166, 404), (166, 462), (202, 340),
                (238, 346), (238, 404), (238, 462), (202, 200), (280, 230), (280, 292), (280, 352))
                .Take(10),
            new ZombiePart("ChestPlate", 202, 266, "Torso", null),
            new ZombiePart("Head", 202, 200, "Torso", "Head"),
            new ZombiePart("Helmet", 202, 62, "Head", null),
            new ZombiePart("UpperArmFront", 280, 230, "Torso", "ArmFront"),
            new ZombiePart("LowerArmFront", 280, 292, "UpperArmFront", "ArmFront"),
            new ZombiePart("HandFront", 280, 352, "LowerArmFront", "ArmFront"),
        ],
        shapes = new ZombieShapes
        {
            headCentre = new Vector2(0, 0.78f),
            headRadius = 0.88f,
            torsoCentre = 0.72f,
            torsoRadius = 0.72f,
            torsoHeight = 1.76f,
            armRadius = 0.2f,
            armLength = 0.9f,
            legRadius = 0.22f,
            legLength = 0.8f,
            endRadius = 0.24f,
            shellRadius = 1.15f,
            armour = new Dictionary<string, (Vector2, Vector2)>
            {
                ["ChestPlate"] = (new Vector2(0, 0.02f), new Vector2(1.3f, 1.2f)),
                ["Helmet"] = (new Vector2(0, 0.15f), new Vector2(2.1f, 0.95f)),
            },
        },
    };

    /// <summary>
    /// Short, wide and round-bellied: a slow heaving idle whose belly swells sideways, a big round target low down, and
    /// a belly drawn over its stubby thighs.
    /// </summary>
    public static readonly ZombieKind Bloater = new()
    {
        name = "Bloater",
        figure = "ZombieBloater",
        color = Color.FromHex("#E58FC4"),
        goalPicture = "Interface/Goals/Bloater",
        pointsPosition = new Vector3(0, 5.2f, 0),
        idlePeriod = 3.2f,
        idleSway = 2.5f,
        idleLoll = 5,
        idleBreath = 0.03f,
        idleBelly = 0.035f,
        idleArms = 0.6f,
        hats = ZombieHats.On(new Vector2(0.04f, 1.36f), scale: 0.95f),
        parts = BellyOverThighs(Humanoid(
            (112, 237), (112, 290), (112, 340), (164, 379), (164, 424), (164, 466), (200, 360),
            (236, 379), (236, 424), (236, 466), (204, 214), (298, 237), (298, 290), (298, 340))),
        shapes = new ZombieShapes
        {
            headCentre = new Vector2(0.02f, 0.72f),
            headRadius = 0.8f,
            torsoCentre = 0.64f,
            torsoRadius = 0.92f,
            torsoHeight = 1.9f,
            armRadius = 0.17f,
            armLength = 0.52f,
            legRadius = 0.21f,
            legLength = 0.44f,
            endRadius = 0.21f,
        },
    };

    /// <summary>
    /// Tall, thin and hunched, on long legs, its head thrust forward and its long arms hanging low: a slow creeping rock, a
    /// head that lolls far and arms that swing wide, and a narrow figure to thread a shot past.
    /// </summary>
    public static readonly ZombieKind Stalker = new()
    {
        name = "Stalker",
        figure = "ZombieStalker",
        color = Color.FromHex("#93A8F2"),
        goalPicture = "Interface/Goals/Stalker",
        soleLine = 562,
        shoeLine = 503,
        pointsPosition = new Vector3(0, 6.7f, 0),
        idlePeriod = 3.4f,
        idleSway = 4.5f,
        idleLoll = 12,
        idleArms = 1.6f,
        hats = ZombieHats.On(new Vector2(0.18f, 1.36f), scale: 0.72f, tilt: 12),
        parts = Humanoid(
            (232, 108), (232, 208), (232, 302), (184, 254), (184, 364), (184, 472), (196, 250),
            (214, 254), (214, 364), (214, 472), (272, 78), (262, 110), (262, 210), (262, 304)),
        shapes = new ZombieShapes
        {
            headCentre = new Vector2(0.1f, 0.68f),
            headRadius = 0.5f,
            headHeight = 1.6f,
            torsoCentre = 0.82f,
            torsoRadius = 0.5f,
            torsoHeight = 1.8f,
            armRadius = 0.11f,
            armLength = 1,
            legRadius = 0.13f,
            legLength = 1.06f,
            endRadius = 0.15f,
        },
    };

    public static readonly ZombieKind[] All = [Walker, Runner, Armoured, Bloater, Stalker];

    /// <summary>The skeleton drawn with the torso after the front leg, so a belly hangs over both thighs.</summary>
    private static ZombiePart[] BellyOverThighs(ZombiePart[] parts)
    {
        var torso = parts.Single(p => p.name == "Torso");
        var order = parts.Where(p => p != torso).ToList();
        order.Insert(order.FindIndex(p => p.name == "Head"), torso);
        return [.. order];
    }

    /// <summary>The shared fourteen-bone skeleton, back to front, at the pivots of one drawing.</summary>
    private static ZombiePart[] Humanoid(params (float x, float y)[] p) =>
    [
        new("UpperArmBack", p[0].x, p[0].y, "Torso", "ArmBack"), new("LowerArmBack", p[1].x, p[1].y, "UpperArmBack", "ArmBack"), new("HandBack", p[2].x, p[2].y, "LowerArmBack", "ArmBack"),
        new("UpperLegBack", p[3].x, p[3].y, "Torso", "LegBack"), new("LowerLegBack", p[4].x, p[4].y, "UpperLegBack", "LegBack"), new("FootBack", p[5].x, p[5].y, "LowerLegBack", "LegBack"),
        new("Torso", p[6].x, p[6].y, null, "Torso"),
        new("UpperLegFront", p[7].x, p[7].y, "Torso", "LegFront"), new("LowerLegFront", p[8].x, p[8].y, "UpperLegFront", "LegFront"), new("FootFront", p[9].x, p[9].y, "LowerLegFront", "LegFront"),
        new("Head", p[10].x, p[10].y, "Torso", "Head"),
        new("UpperArmFront", p[11].x, p[11].y, "Torso", "ArmFront"), new("LowerArmFront", p[12].x, p[12].y, "UpperArmFront", "ArmFront"), new("HandFront", p[13].x, p[13].y, "LowerArmFront", "ArmFront"),
    ];
}
