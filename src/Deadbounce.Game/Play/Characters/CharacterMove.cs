/*
 * Turns one leg of a route into a timeline of intros, loop and exits, and reads poses and
 * positions back from it. The constructor fixes the length and travel of the three parts, and the
 * other methods only read them. Update takes a clock time from 0 to length, lets
 * UpdateMovePosition pose the clips and find the place along the leg, then adds the fall from
 * GetFallLength. Intros are measured forward from the start point and exits backward from the end
 * point, so both ends meet the route. TimeToDistance goes the other way, from distance to clock.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Animation;

namespace Deadbounce.Game.Play.Characters;

/// <summary>
/// One leg of a walk, laid out from its moveset: the intros, as many loop cycles as the distance needs (stretched to
/// whole cycles where the set allows), and the exits; or, for a drop, the free fall that gravity takes. Given a
/// move-clock time it poses the clips and says where the character stands.
/// </summary>
public sealed class CharacterMove
{
    public readonly float length;
    /// <summary>
    /// Signed: a negative value makes the leg a drop, and the sign decides which half of the
    /// constructor runs.
    /// </summary>
    public readonly float distance;
    public readonly Vector3 startPosition;
    public readonly Vector3 endPosition;
    /// <summary>
    /// Free-fall seconds already under way when the leg begins, carried over from the leg before.
    /// </summary>
    public readonly float startingFallLength;
    /// <summary>
    /// Free-fall seconds reached at the end of the leg: for a drop the time to fall the whole
    /// distance from rest, otherwise what the last exit contributes.
    /// </summary>
    public readonly float fallLength;
    public readonly PlayerPointType pointType;

    private readonly CharacterMoveset _moveset;
    private readonly float _gravity;
    private readonly float _introsLength;
    private readonly float _exitsLength;
    private readonly float _loopLength;
    private readonly Vector3 _introsPosition;
    private readonly Vector3 _exitsPosition;
    private readonly Vector3 _loopPosition;
    /// <summary>
    /// Clip seconds shown per clock second in the loop. It stays 1 for drops and for legs whose
    /// loop rounds to zero cycles.
    /// </summary>
    private readonly float _loopScale = 1;

    public CharacterMove(CharacterMoveset moveset, PlayerPointType pointType, float distance, Vector3 startPosition, Vector3 endPosition,
        float startingFallLength, float gravity)
    {
        _moveset = moveset;
        this.pointType = pointType;
        this.distance = distance;
        this.startPosition = startPosition;
        this.endPosition = endPosition;
        this.startingFallLength = startingFallLength;
        _gravity = gravity;
        if (isDrop)
        {
            // Solves distance = gravity / 2 * t * t. Both values are negative, so the quotient is
            // positive: -20 under a gravity of -10 gives sqrt(-20 / -5) = 2 seconds. Without
            // downward gravity the fall takes no time.
            fallLength = gravity < 0 ? MathF.Sqrt(distance / (gravity * 0.5f)) : 0;
            // The previous leg has used up part of the fall, so only the rest needs clip time
            // here.
            var b = MathF.Max(fallLength - startingFallLength, 0);
            float fallIn = 0, fallOut = 0;
            foreach (var s in moveset.intros)
            {
                _introsLength += s.length;
                fallIn += s.fallLength;
            }
            foreach (var s in moveset.exits)
            {
                _exitsLength += s.length;
                fallOut += s.fallLength;
            }
            var d = fallIn + fallOut;
            // When the fall is shorter than the falling parts of the clips, intros and exits give
            // up the shortfall in proportion. With 0.2 and 0.6 seconds of falling and 0.6 left,
            // 0.2 is missing, so the intros lose 0.05 and the exits 0.15. If neither part falls, d
            // is 0 and this branch with its division is not entered.
            if (b < d)
            {
                _introsLength -= fallIn / d * (d - b);
                _exitsLength -= fallOut / d * (d - b);
                d = b;
            }
            // The loop fills whatever fall time the intros and exits leave over.
            _loopLength = b - d;
            length = _loopLength + _introsLength + _exitsLength;
            return;
        }

        float dIn = 0, dOut = 0;
        foreach (var s in moveset.intros)
        {
            _introsLength += s.length;
            _introsPosition += s.PositionAtDistance(s.distance);
            dIn += s.distance;
        }
        foreach (var s in moveset.exits)
        {
            _exitsLength += s.length;
            _exitsPosition += s.PositionAtDistance(s.distance);
            dOut += s.distance;
        }
        // Distance used up by the lead-in and lead-out together. With 2 and 3 against a leg of 4,
        // the call for each part below asks for 1.6 and 2.4.
        var a = dIn + dOut;
        if (distance < a)
        {
            // Too short for the whole lead-in and lead-out: both give up their share, and no loop is left.
            ShrinkIntros(moveset.intros, dIn - dIn / a * (a - distance), out _introsLength, out _introsPosition);
            ShrinkExits(moveset.exits, dOut - dOut / a * (a - distance), out _exitsLength, out _exitsPosition);
            a = distance;
        }
        if (moveset.loop is { distance: > 0 } loop)
        {
            var rest = distance - a;
            _loopPosition = loop.PositionAtDistance(rest);
            // Whole cycles take their full clip time and the remainder is timed by PartialCycle,
            // because speed within a cycle need not be even.
            var n = rest / loop.distance;
            _loopLength = MathF.Floor(n) * loop.length + PartialCycle(loop, n - MathF.Floor(n));
            // Speeds the loop up or down so that it shows a whole number of cycles in the same
            // clock time. A rest of 5.2 over cycles of 2 is 2.6 cycles, rounded to 3; at an even
            // pace and 1 second each that is 3 / 2.6, about 1.15. The moveset's limits win over
            // whole cycles, and zero cycles leave the scale alone.
            var k = MathF.Round(n, MidpointRounding.ToEven);
            if (k > 0 && _loopLength > 0)
                _loopScale = Math.Clamp(k * loop.length / _loopLength, moveset.minimumLoopSpeedScale, moveset.maximumLoopSpeedScale);
        }
        length = _introsLength + _exitsLength + _loopLength;
        fallLength = moveset.exits.Length > 0 ? MathF.Min(moveset.exits[^1].fallLength, _exitsLength) : 0;
    }

    public bool isDrop => distance < 0;

    public float loopLength => _loopLength;

    public float loopScale => _loopScale;

    public float introsLength => _introsLength;

    public float exitsLength => _exitsLength;

    /// <summary>Free-fall seconds when the leg ends, which the next leg's fall continues.</summary>
    public float totalFallLength => _moveset.totalFallLength;

    /// <summary>
    /// Weights the pose in which this leg ends, so that the leg after it can blend out of it. A set
    /// without exits ends on its loop.
    /// </summary>
    public void SetLastFrameWeight(ClipPlayer anim, float w)
    {
        if (_moveset.exits.Length > 0)
            _moveset.exits[^1].SetLastFrameWeight(anim, w);
        else
            _moveset.loop?.SetLastFrameWeight(anim, w);
    }

    /// <summary>
    /// Weights the pose in which this leg begins, taken from the first part that has any time:
    /// intros, then loop, then exits.
    /// </summary>
    public void SetFirstFrameWeight(ClipPlayer anim, float w)
    {
        if (_moveset.intros.Length > 0 && _introsLength > 0)
            _moveset.intros[0].SetFirstFrameWeight(anim, w);
        else if (_loopLength > 0 && _moveset.loop is not null)
            _moveset.loop.SetFirstFrameWeight(anim, w);
        else if (_moveset.exits.Length > 0)
            _moveset.exits[0].SetFirstFrameWeight(anim, w);
    }

    /// <summary>
    /// Finishes the segments of all three parts, not just the one shown, because blending can give
    /// weight to two parts in the same frame. Call it after the clips have been sampled.
    /// </summary>
    public void EndUpdate(ClipPlayer anim)
    {
        foreach (var s in _moveset.intros)
            s.FinishUpdateAnimation(anim);
        foreach (var s in _moveset.exits)
            s.FinishUpdateAnimation(anim);
        _moveset.loop?.FinishUpdateAnimation(anim);
    }

    /// <summary>Poses the leg at clock <paramref name="t"/> and gives the character's position; z is the depth of the segment shown.</summary>
    public Vector3 Update(ClipPlayer anim, float t, float dt, float w, Action? eventCallback)
    {
        var position = UpdateMovePosition(anim, t, dt, w, out var depth, out var stepped);
        if (stepped)
            eventCallback?.Invoke();
        // For a drop the position so far is just the start point and this term makes the whole
        // descent, reaching the end height when f equals fallLength.
        var f = GetFallLength(t);
        position.Y += f * f * _gravity * 0.5f;
        position.Z = depth;
        return position;
    }

    public Vector3 UpdateMovePosition(ClipPlayer anim, float t, float dt, float w, out float depth, out bool stepped)
    {
        var intros = _moveset.intros;
        var exits = _moveset.exits;
        var loop = _moveset.loop;
        depth = 0;
        stepped = false;
        if (t < _introsLength)
        {
            float before = 0;
            var offset = Vector3.Zero;
            var i = 0;
            // Skips the intros already played, summing their time and travel. The last one is
            // never skipped, so the index stays in range.
            while (i < intros.Length - 1 && t - before >= intros[i].length)
            {
                before += intros[i].length;
                offset += intros[i].endPosition;
                i++;
            }
            var intro = intros[i];
            var u = t - before;
            // Fades the last of the intro time into what follows: with a blend of 0.2 seconds and
            // 0.05 left, the intro keeps 0.25 of the weight and the next part gets 0.75.
            var d = Math.Clamp((_introsLength - t) / Positive(_moveset.introsBlendDuration), 0, 1);
            // The loop is given a negative time that reaches 0 as the intros end, so it arrives at
            // its first frame just when it takes over.
            if (_loopLength > 0 && loop is not null)
                loop.SetFrameWeight(anim, (t - _introsLength) * _loopScale, (1 - d) * w);
            else if (exits.Length > 0)
                exits[0].SetFirstFrameWeight(anim, (1 - d) * w);
            var p = startPosition + offset + intro.UpdateAnimation(anim, u, d * w);
            depth = intro.GetDepth(u);
            // The window is cut at 0 so that it does not reach back before this segment began.
            stepped = intro.CheckEvent(MathF.Max(u - dt, 0), u);
            return isDrop ? startPosition : p;
        }

        var v = t - _introsLength;
        var position = startPosition + _introsPosition;
        if (v < _loopLength && loop is not null)
        {
            var s = _loopScale;
            if (isDrop)
            {
                loop.UpdateAnimation(anim, v * s, w);
                depth = loop.GetDepth(v * s);
                // The window is scaled like the clip time, since the loop advances s clip seconds
                // for each clock second.
                stepped = loop.CheckEvent(v * s - s * dt, v * s);
                return startPosition;
            }
            if (_moveset.loopAnchor == CharacterMovesetLoopAnchor.START)
            {
                // The clip covers s times the ground it should, so the travel is divided by s: 3
                // cycles of 2 at a scale of 3 / 2.6 give 6 / 1.15, the 5.2 that was wanted.
                position += loop.UpdateAnimation(anim, v * s, w) / s;
                depth = loop.GetDepth(v * s);
                stepped = loop.CheckEvent(v * s - s * dt, v * s);
                return position;
            }
            // Counted back from the loop's end, so that the last cycle finishes on the loop's last frame.
            var cycles = (_loopLength - v) * s / loop.length;
            var whole = MathF.Floor(cycles);
            // With 1.5 cycles still to play, one is whole and the clip stands at half its length.
            var tau = loop.length - (cycles - whole) * loop.length;
            var at = loop.UpdateAnimation(anim, tau, w);
            // Takes the ground still to cover from the loop's full travel: the whole cycles left
            // plus the rest of this one, scaled back as above. Halfway through a loop of 5.2 at an
            // even pace, 2.6 is left.
            position += _loopPosition - (loop.PositionAtDistance(whole * loop.distance) + loop.endPosition - at) / s;
            depth = loop.GetDepth(tau);
            stepped = loop.CheckEvent(tau - s * dt, tau);
            return position;
        }

        var blend = 1f;
        if (_loopLength > 0 && loop is not null)
        {
            // Weight of the exit as it grows out of the loop's final pose. Without a loop there is
            // nothing to blend from and the exit has full weight.
            blend = Math.Clamp((v - _loopLength) / Positive(_moveset.exitsBlendDuration), 0, 1);
            if (_moveset.loopAnchor == CharacterMovesetLoopAnchor.END)
                loop.SetLastFrameWeight(anim, (1 - blend) * w);
            else
                loop.SetFrameWeight(anim, _loopLength * _loopScale, (1 - blend) * w);
        }
        // Clock time left in the leg. Exits are looked up from the end, so when they were
        // shortened it is their beginning that is cut off.
        var r = _exitsLength - (v - _loopLength);
        position = endPosition;
        var e = exits.Length - 1;
        // Steps back over exits still wholly ahead. With exits of 0.4 and 0.3 seconds and 0.5
        // left, the second is passed over and the first has 0.2 to go.
        while (e >= 0 && r >= exits[e].length)
        {
            position -= exits[e].endPosition;
            r -= exits[e].length;
            e--;
        }
        if (e < 0)
            return isDrop ? startPosition : endPosition;
        var exit = exits[e];
        var tauExit = exit.length - r;
        var shown = exit.UpdateAnimation(anim, tauExit, blend * w);
        depth = exit.GetDepth(tauExit);
        stepped = exit.CheckEvent(MathF.Max(tauExit - dt, 0), tauExit);
        // Subtracts what this exit has yet to travel, so that the leg finishes on endPosition.
        return isDrop ? startPosition : position + shown - exit.endPosition;
    }

    /// <summary>Free-fall seconds under way at clock <paramref name="t"/>.</summary>
    public float GetFallLength(float t)
    {
        var f = startingFallLength;
        // Capped at the intros' length, which may have been shortened to less than the clips' own
        // total.
        var rest = MathF.Min(t, _introsLength);
        foreach (var intro in _moveset.intros)
        {
            if (rest >= intro.length)
            {
                f += intro.fallLength;
                rest -= intro.length;
                continue;
            }
            f += intro.FallLengthAtTime(rest);
            break;
        }
        if (t <= _introsLength)
            return f;
        var l = MathF.Min(t - _introsLength, _loopLength);
        // A drop falls throughout its loop, second for second. Otherwise the fall is read in clip
        // time and divided back into clock time.
        if (_moveset.loop is not null && l > 0)
            f += isDrop ? l : _moveset.loop.FallLengthAtTime(l * _loopScale) / _loopScale;
        if (t - _introsLength < _loopLength)
            return f;
        // In the exits the sum starts afresh from the final value and takes off what is still to
        // be fallen, so the leg ends on fallLength exactly.
        f = fallLength;
        var r = length - t;
        var exits = _moveset.exits;
        for (var e = exits.Length - 1; e >= 0; e--)
        {
            if (r >= exits[e].length)
            {
                f -= exits[e].fallLength;
                r -= exits[e].length;
                continue;
            }
            f -= exits[e].fallLength - exits[e].FallLengthAtTime(exits[e].length - r);
            break;
        }
        return MathF.Max(f, 0);
    }

    /// <summary>The clock at which a running leg has carried the character <paramref name="d"/> along.</summary>
    public float TimeToDistance(float d)
    {
        // Clock time passed so far, while d shrinks to the distance left inside the part being
        // searched. Distances here are along x.
        float a = 0;
        if (d > _introsPosition.X)
        {
            a = _introsLength;
            d -= _introsPosition.X;
        }
        else
        {
            foreach (var intro in _moveset.intros)
            {
                if (d <= intro.distance)
                    return a + intro.GetTimeToDistance(d);
                a += intro.length;
                d -= intro.distance;
            }
            return a;
        }
        if (d > _loopPosition.X || _moveset.loop is not { distance: > 0 } loop)
        {
            // Distance still to go at the point asked for, matched against the exits from the last
            // backward, as in the layout.
            var remaining = _exitsPosition.X - (d - _loopPosition.X);
            var end = length;
            for (var e = _moveset.exits.Length - 1; e >= 0; e--)
            {
                var exit = _moveset.exits[e];
                if (remaining <= exit.distance)
                    return end - exit.length + exit.GetTimeToDistance(exit.distance - remaining);
                remaining -= exit.distance;
                end -= exit.length;
            }
            return length;
        }
        var n = d / loop.distance;
        var whole = MathF.Floor(n);
        // Whole cycles and the partial one are in clip seconds, so dividing by the loop scale
        // gives clock seconds.
        return a + (whole * loop.length + PartialCycle(loop, n - whole)) / _loopScale;
    }

    /// <summary>
    /// Clip seconds for part of a cycle: its opening part when anchored at the start, its closing
    /// part otherwise. For a quarter of a cycle of 2, that is the time to reach 0.5, or the time
    /// from 1.5 to the end.
    /// </summary>
    private float PartialCycle(AnimationSegment loop, float fraction) => _moveset.loopAnchor == CharacterMovesetLoopAnchor.START
        ? loop.GetTimeToDistance(fraction * loop.distance)
        : loop.length - loop.GetTimeToDistance(loop.distance - fraction * loop.distance);

    /// <summary>
    /// Keeps the blend divisions from dividing by zero; a blend of no length becomes a practically
    /// instant switch.
    /// </summary>
    private static float Positive(float seconds) => seconds > 0 ? seconds : 1e-4f;

    /// <summary>
    /// Keeps the front of the intros up to the wanted distance. From intros of 1 and 2 with 1.5
    /// wanted, the first stays whole and the second stops after 0.5.
    /// </summary>
    private static void ShrinkIntros(AnimationSegment[] intros, float wanted, out float length, out Vector3 position)
    {
        length = 0;
        position = Vector3.Zero;
        foreach (var s in intros)
        {
            if (wanted >= s.distance)
            {
                length += s.length;
                position += s.endPosition;
                wanted -= s.distance;
                continue;
            }
            length += s.GetTimeToDistance(wanted);
            position += s.PositionAtDistance(wanted);
            return;
        }
    }

    /// <summary>
    /// Keeps the tail of the exits, so the final pose survives. From exits of 1 and 2 with 2.5
    /// wanted, the last stays whole and the one before it plays only its closing 0.5.
    /// </summary>
    private static void ShrinkExits(AnimationSegment[] exits, float wanted, out float length, out Vector3 position)
    {
        length = 0;
        position = Vector3.Zero;
        for (var i = exits.Length - 1; i >= 0; i--)
        {
            var s = exits[i];
            if (wanted >= s.distance)
            {
                length += s.length;
                position += s.endPosition;
                wanted -= s.distance;
                continue;
            }
            length += s.length - s.GetTimeToDistance(s.distance - wanted);
            position += s.endPosition - s.PositionAtDistance(s.distance - wanted);
            return;
        }
    }
}
