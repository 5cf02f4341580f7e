using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Characters;
using Time = Deadbounce.Engine.Timing.Time;

namespace Deadbounce.Content.Scenes;

/// <summary>Sweeps a character's aim slowly up and down through the front, fires every few seconds, and stands idle a while after each shot.</summary>
public sealed class ViewAimSweep : Component
{
    public CharacterAnimation? driver;
    public Vector3 firePoint;
    public float fireEvery = 3;
    public float phase;
    public float restSeconds = 1.6f;

    private float _clock;
    private float _sinceFire;
    private float _blocked;
    private float _resting;

    protected override void EveryFrame()
    {
        if (driver is null)
            return;
        _clock += Time.DeltaTime;
        _sinceFire += Time.DeltaTime;
        if (_blocked > 0)
        {
            _blocked -= Time.DeltaTime;
            if (_blocked <= 0)
            {
                _resting = restSeconds;
                driver.Idle();
            }
            return;
        }
        if (_resting > 0)
        {
            _resting -= Time.DeltaTime;
            _sinceFire = 0;
            return;
        }
        // From 40 to 140 degrees off straight up, and back.
        var angle = (90 + 50 * MathF.Sin(_clock * 0.9f + phase)) * MathF.PI / 180;
        var dir = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0);
        var muzzle = Transform.TransformPoint(firePoint);
        driver.Relax();
        driver.Aim(firePoint, dir, muzzle + dir * 8);
        if (_sinceFire < fireEvery)
            return;
        _sinceFire = 0;
        _blocked = 0.8f;
        driver.Fire(dir * -100);
    }
}
