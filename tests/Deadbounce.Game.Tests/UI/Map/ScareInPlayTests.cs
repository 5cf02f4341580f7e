/*
 * Plays a real level headlessly on a Halloween date and fires by simulated touch until the
 * seasonal scare goes off. The constructor prepares preferences, content and the scene in that
 * order, the test repeats Fire until the scare or the last shot, and Dispose fails the test if the
 * runtime counted an exception. All waiting goes through the host's own steps, so no real time has
 * to pass.
 */
using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Seasonal;

namespace Deadbounce.Game.Tests.UI.Map;

/// <summary>Halloween's scare in the real game scene, set off by shots aimed by touch.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ScareInPlayTests : IDisposable
{
    /// <summary>
    /// Its year must match the 2027 stored under the reset key below, or the saved answer would
    /// belong to another year.
    /// </summary>
    private static readonly DateTimeOffset halloween = new(2027, 10, 28, 19, 0, 0, TimeSpan.Zero);

    private readonly MetaScope _scope = new(now: halloween);
    private readonly HeadlessHost _host;

    public ScareInPlayTests()
    {
        _host = new HeadlessHost(seed: 3, now: halloween);
        BakedSprites.Ensure();
        // The player said yes to this year's prompt.
        _scope.preferences.SetInt(UIJumpScare.halloweenResetKey, 2027);
        _scope.preferences.SetInt(UIJumpScare.spookyModeKey, 1);
        // Content is registered and the level named before Runtime.Start, because the scene is
        // built from both.
        GameContent.Register();
        GameScene.levelName = "suburb_01_bank_shot";
        Runtime.Start(GameScene.Name);
        _host.Step();
    }

    public void Dispose()
    {
        // The count is read before the cleanup and asserted after it, so a failure here cannot
        // leave touches or the meta scope behind for the next test.
        var exceptions = Runtime.ExceptionCount;
        Touches.Reset();
        _scope.Dispose();
        Assert.Equal(0, exceptions);
    }

    [Fact]
    public void With_spooky_mode_on_a_shot_stops_the_game_for_the_scare_at_the_latest_on_the_last_shot_and_the_mode_goes_off()
    {
        var manager = Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;
        var scare = Runtime.Scenes.Active.Find("Hud")!.GetInChildren<UIJumpScare>(includeInactive: true)!;
        _host.RunFor(8);
        var scared = false;
        // Ends at the first scare or when the shots run out, so the scare may come on any shot but
        // no later than the last.
        while (!scared && manager.shotsRemaining > 0)
        {
            Fire(manager);
            scared = Time.TimeScale == 0 && scare.scaring;
            // A shot without a scare gets 15 seconds to play out. After a scare the wait is
            // skipped, so the 5.6 seconds below count from its start.
            if (!scared)
                _host.RunFor(15);
        }

        Assert.True(scared, "no shot scared");
        Assert.False(UIJumpScare.spookyMode);
        Assert.True(scare.flickerObject!.ActiveSelf);
        _host.RunFor(5.6f);
        Assert.False(scare.scaring);
        Assert.Equal(1, Time.TimeScale);
    }

    private void Fire(LevelManager manager)
    {
        var from = manager.character!.Object.Transform.Position;
        // The offset of 12 across and 9 up puts the aim point 15 units from the character.
        var aim = from + new Vector3(12, 9, 0);
        // Converts through the current camera at every call, so the finger stays on the world
        // point even if the view moves between steps.
        Vector2 ScreenAt(Vector3 w) => Camera.Main!.WorldToScreenPoint(w).XY();
        // The finger lands 2 units left of the target and then slides onto it, which makes the
        // touch a drag. It rests there for 0.8 seconds and lifts at the same world point, and two
        // frames follow before the caller looks for the scare.
        Touches.FingerDown(0, ScreenAt(aim - new Vector3(2, 0, 0)));
        _host.Step();
        Touches.FingerMove(0, ScreenAt(aim));
        _host.RunFor(0.8f);
        Touches.FingerUp(0, ScreenAt(aim));
        _host.Step();
        _host.Step();
    }
}
