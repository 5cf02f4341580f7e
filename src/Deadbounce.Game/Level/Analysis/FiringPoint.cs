/*
 * Computes two weight maps over the level's cells for one firing point, all within the
 * constructor. SampleWeights fires the fan, SampleShot follows one shot from hit to hit through
 * the ray caster, and Walk marks the cells each segment enters in the two shared arrays.
 * mostShotsWeights holds raw counts until the last shot is done and is only then scaled to a top
 * of 1. Draw blends the finished maps.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Analysis;

/// <summary>
/// How early in a shot's flight each cell can be crossed from one firing point: a fan of 361 straight shots, each
/// bouncing up to <see cref="bounceCount"/> times off the level's blocks.
/// </summary>
public sealed class FiringPoint
{
    /// <summary>
    /// Bits 0, 11, 12 and 15 are set. Bit 0 is GridRayCaster.levelLayer and bit 15 is
    /// FramedRayCaster.sideWallLayer; without them those casters would let the shots through.
    /// </summary>
    public const int shotLayerMask = 0x9801;
    public const float originHeight = 4;
    public const float rayLength = 1000;

    public readonly int width;
    public readonly int height;
    public readonly int scale;
    public readonly int index;
    public readonly int bounceCount;
    public readonly float[] leastBounceWeights;
    public readonly float[] mostShotsWeights;

    public FiringPoint(int width, int height, int scale, int bounces, int index, IRayCaster caster)
    {
        this.width = width;
        this.height = height;
        this.scale = scale;
        this.index = index;
        bounceCount = bounces;
        leastBounceWeights = new float[width * height];
        mostShotsWeights = new float[width * height];
        SampleWeights(caster);
    }

    /// <summary>The firing point and every reached cell, filled translucent in the colour of a blend of the two weights.</summary>
    public void Draw(float weightSlider)
    {
        var k = Math.Clamp(weightSlider, 0, 1);
        DebugDraw.Sphere(GridUtils.PositionAtIndex(width, height, index, scale), scale / 2f, Color.White);
        for (var i = 0; i < leastBounceWeights.Length; i++)
        {
            var v = leastBounceWeights[i] + (mostShotsWeights[i] - leastBounceWeights[i]) * k;
            if (v != 0)
                DebugDraw.Rect(GridUtils.PositionAtIndex(width, height, i, scale), new Vector2(scale), WeightColors.At(v, 0.35f));
        }
    }

    private void SampleWeights(IRayCaster caster)
    {
        var origin = GridUtils.PositionAtIndex(width, height, index, scale) + new Vector3(0, originHeight, 0);
        // Half-degree steps from 0 to 180 cover the upper half plane, both ends included.
        for (var k = 0; k <= 360; k++)
            SampleShot(caster, origin, k * 0.5f);
        // Max throws on an empty array, and a top count of 0 would make the division yield NaN, so
        // both cases skip the scaling. With a top of 160, a cell entered 40 times ends at 0.25.
        var most = mostShotsWeights.Length == 0 ? 0 : mostShotsWeights.Max();
        if (most > 0)
        {
            for (var i = 0; i < mostShotsWeights.Length; i++)
                mostShotsWeights[i] /= most;
        }
    }

    private void SampleShot(IRayCaster caster, Vector3 origin, float angle)
    {
        var originCell = CellAt(origin);
        if (originCell < 0)
            return;
        leastBounceWeights[originCell] = 1;
        var radians = angle * MathF.PI / 180;
        var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0);
        var start = origin + direction * 0.05f;
        // Segment i has i - 1 bounces behind it and weighs 1/i: 1 before the first bounce, 0.5
        // after it, 0.1 for the tenth segment. A segment that hits nothing ends the shot unmarked.
        for (var i = 1; i <= bounceCount; i++)
        {
            if (!caster.Raycast(start, direction, rayLength, shotLayerMask, out var distance, out var point, out var normal))
                return;
            if (distance > 0)
                Walk(start, direction, distance, 1f / i);
            direction = Vector3.Reflect(direction, normal);
            start = point;
        }
    }

    /// <summary>Steps from line to line of the unit lattice, marking each new cell the segment enters.</summary>
    private void Walk(Vector3 start, Vector3 direction, float length, float weight)
    {
        var position = start;
        var walked = 0f;
        var previous = CellAt(start);
        for (var step = 0; step < 100 && walked < length; step++)
        {
            // The extra 0.01 carries the position over the line, so that CellAt gives the cell
            // beyond it.
            var advance = MathF.Min(ToNextLine(position.X, direction.X), ToNextLine(position.Y, direction.Y)) + 0.01f;
            position += direction * advance;
            walked += advance;
            var cell = CellAt(position);
            if (cell < 0)
                return;
            // With a scale above 1 a cell spans several lattice lines, so a step may stay in the
            // same cell, which must count only once.
            if (cell == previous)
                continue;
            leastBounceWeights[cell] = MathF.Max(leastBounceWeights[cell], weight);
            mostShotsWeights[cell] += 1;
            previous = cell;
        }
    }

    private static float ToNextLine(float p, float d)
    {
        if (d > 1e-9f)
            return (MathF.Floor(p) + 1 - p) / d;
        // Ceiling minus 1 gives a full unit when p lies on a line: p = 2 and d = -1 yield 1, where
        // Floor would yield 0.
        if (d < -1e-9f)
            return (p - (MathF.Ceiling(p) - 1)) / -d;
        return float.PositiveInfinity;
    }

    private int CellAt(Vector3 position) => GridUtils.IndexAtPosition(width, height, position, false, scale);
}
