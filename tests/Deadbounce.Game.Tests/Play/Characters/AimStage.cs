using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Play.Level;
using PlayCharacter = Deadbounce.Game.Play.Characters.Character;

namespace Deadbounce.Game.Tests.Play.Characters;

/// <summary>
/// A character at the origin with its muzzle 2 units up, a camera that lets every touch through to the aim, a level
/// that counts shots and an animation driver that records what it was asked.
/// </summary>
internal sealed class AimStage
{
    public static readonly Vector3 FirePoint = new(0, 2, 0);

    public readonly Camera camera;
    public readonly PlayCharacter character;
    public readonly RecordingAnimation animation;
    public readonly CountingLevel level = new();
    public readonly StandingFlight flight;

    /// <summary>
    /// Physics and input are installed before the objects that use them, and the level is handed to
    /// the character before the one frame run at the end, so tests begin with a scene that has
    /// already ticked once.
    /// </summary>
    public AimStage(float fireDelay = 0)
    {
        Physics.Install();
        InputManager.Initialize(2);
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -20);
        camera = cameraObject.Add(new Camera { orthographicSize = 20 });
        // Only the shot surfaces layer is in the mask, so a test can block a touch by placing a
        // collider on that layer under the finger.
        cameraObject.Add(new InputCamera { catchAllInputs = true, collisionLayers = 1 << PhysicsLayers.ShotSurfaces });
        flight = new StandingFlight();
        // The flight object is kept in a field as well as in the bullet, which lets tests read the
        // preview that the character draws through it.
        var bullet = Template.Build("bullet", b => b.Add(new Bullet { bulletMoveSettings = flight })).Get<Bullet>();
        var body = new SceneObject("character");
        animation = body.Add(new RecordingAnimation { fireDelay = fireDelay });
        character = body.Add(new PlayCharacter { firePoint = FirePoint, characterAnimation = animation, bulletPrefab = bullet });
        character.SetManager(level);
        Runtime.Tick(0.02f);
    }

    public Vector2 Screen(Vector3 world) => camera.WorldToScreenPoint(world).XY();

    /// <summary>
    /// The touch is posted before the tick, so it is handled within this call, and each call costs
    /// one frame of game time. Tests that measure a hold have to count it.
    /// </summary>
    public void Down(int finger, Vector3 world, float frame = 0.02f)
    {
        Touches.FingerDown(finger, Screen(world));
        Runtime.Tick(frame);
    }

    public void Move(int finger, Vector3 world, float frame = 0.02f)
    {
        Touches.FingerMove(finger, Screen(world));
        Runtime.Tick(frame);
    }

    public void Up(int finger, Vector3 world, float frame = 0.02f)
    {
        Touches.FingerUp(finger, Screen(world));
        Runtime.Tick(frame);
    }

    /// <summary>Holds a finger still for a while, a frame at a time.</summary>
    public void Hold(float seconds, float frame = 0.02f)
    {
        // Stopping half a frame early absorbs rounding in the sum: 0.1 s at 0.02 gives five
        // frames, where a plain comparison with 0.1 could let a sixth through.
        for (var t = 0f; t < seconds - frame * 0.5f; t += frame)
            Runtime.Tick(frame);
    }

    internal sealed class RecordingAnimation : CharacterAnimation
    {
        public float fireDelay;
        public int fires;
        public int idles;
        public Vector3 lastAim;
        public Vector3 firedAlong;

        public override bool looking => true;

        public override float Aim(Vector3 firePos, Vector3 dir, Vector3 reticlePos)
        {
            lastAim = dir;
            // The distance along the aim from the fire point to the visible muzzle; tests expect
            // shots to start 1 unit out because of it.
            return 1;
        }

        public override void Relax()
        {
        }

        public override float Fire(Vector3 dir)
        {
            fires++;
            firedAlong = dir;
            // The returned delay is how long the character waits before the bullet leaves; zero by
            // default.
            return fireDelay;
        }

        public override void Idle() => idles++;
    }

    internal sealed class CountingLevel : ICharacterLevel
    {
        /// <summary>
        /// Filled together with the times below, so the same index in both lists describes one
        /// shot.
        /// </summary>
        public readonly List<Bullet> shots = new();
        public readonly List<float> firedAt = new();
        public int buttonsHidden;
        public int buttonsShown;

        public bool controlDisabled { get; set; }

        public bool powerupSelected { get; set; }

        public int gridWidth => 40;

        public int gridHeight => 40;

        public ILevelPoints? points => null;

        public void HideButtons() => buttonsHidden++;

        public void ShowButtons() => buttonsShown++;

        public void FireBullet(Bullet bullet)
        {
            shots.Add(bullet);
            firedAt.Add(Engine.Timing.Time.Now);
        }
    }

    /// <summary>A straight flight that stands still: the bullet stays where it was launched.</summary>
    internal sealed class StandingFlight : BulletMoveSettings
    {
        public readonly RecordingPreview preview = new();

        /// <summary>
        /// Returning the direction unchanged makes it the bullet's velocity, so a test can read the
        /// aim of a shot from its velocity.
        /// </summary>
        public override Vector3 FireBullet(Transform t, Vector3 position, Vector3 dir)
        {
            t.Position = position;
            return dir;
        }

        /// <summary>
        /// The velocity, flight time and path flag passed by reference are left as they are, and no
        /// hit is reported, so nothing here ends the bullet.
        /// </summary>
        public override bool MoveBullet(Transform t, BulletPathDrawer? drawer, ref Vector3 velocity, ref float flightTime, ref bool offPath, out RaycastHit hit)
        {
            hit = default;
            return false;
        }

        /// <summary>
        /// The same preview is handed out on each call, so its draw count and last muzzle gather in
        /// one place.
        /// </summary>
        public override BulletPathDrawer GetPathDrawer(Transform spawner, Bullet bullet, ILevelPoints? manager) => preview;
    }

    internal sealed class RecordingPreview : BulletPathDrawer
    {
        public int draws;
        public Vector3 muzzle;

        public override void Draw(Vector3 muzzlePosition, Vector3 reticlePosition)
        {
            draws++;
            muzzle = muzzlePosition;
        }
    }
}
