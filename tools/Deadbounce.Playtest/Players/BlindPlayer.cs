namespace Deadbounce.Playtest.Players;

/// <summary>Fires without looking: a direction and pull drawn from its seed, held just long enough to count as a shot.</summary>
public sealed class BlindPlayer(GameSession session, int seed) : LevelPlayer(session, seed)
{
    public override PlayerKind kind => PlayerKind.Blind;

    protected override void Shoot()
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var aim = finger.RandomDrag(random);
            if (!finger.Press(aim))
                continue;
            finger.Move(aim);
            session.RunFor(HoldSeconds);
            aims.Add(aim);
            finger.Release();
            return;
        }
        throw new PlaytestException("the character never took the finger");
    }
}
