/*
 * Tests the level analysis from the bottom up: ray casts against a block grid, the weights a
 * firing point derives from its shots, and the weight files that LevelSpawnManager writes. Floor
 * supplies the common level, wrapped in a caster that the later stages take as input. The grid is
 * centred on the origin, so expected distances follow from its size.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Analysis;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class AnalysisTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts from a reset runtime.
    /// </summary>
    public AnalysisTests() => Runtime.ResetAll();

    /// <summary>A floor of four rows across a 12 × 20 spawn layout (24 × 40 blocks).</summary>
    private static GridRayCaster Floor()
    {
        var grid = new Grid(24, 40);
        // Cells are stored row by row from the bottom, so the first 96 are the lowest four rows.
        for (var i = 0; i < 24 * 4; i++)
            grid.gridSpaces[i] = (GridSpaceOrientation)1;
        return new GridRayCaster(grid);
    }

    [Fact]
    public void Rays_hit_exact_faces_and_never_a_block_they_start_inside()
    {
        var caster = Floor();
        Assert.True(caster.Raycast(new Vector3(0, 0, 0), -Vector3.UnitY, 100, 1, out var d, out var p, out var n));
        // The 40 rows span y from -20 to 20, so four filled rows put the floor's top at -16.
        Assert.Equal((16f, new Vector3(0, -16, 0), Vector3.UnitY), (d, p, n));
        Assert.False(caster.Raycast(new Vector3(0, -16, 0), Vector3.UnitY, 100, 1, out _, out _, out _));
        var block = new Grid(3, 1);
        block.gridSpaces[1] = (GridSpaceOrientation)1;
        Assert.False(new GridRayCaster(block).Raycast(new Vector3(0.2f, 0, 0), Vector3.UnitX, 100, 1, out _, out _, out _));
        // The middle of three cells spans x from -0.5 to 0.5: a ray from -1.2 meets its left face
        // after 0.7, while the one from 0.2 above starts inside it.
        Assert.True(new GridRayCaster(block).Raycast(new Vector3(-1.2f, 0, 0), Vector3.UnitX, 100, 1, out var t, out _, out var face));
        Assert.Equal((0.7f, -Vector3.UnitX), (t, face), new ToleranceComparer());
    }

    [Fact]
    public void A_firing_point_above_the_grid_has_no_weights_and_a_direct_shot_weighs_one()
    {
        var caster = Floor();
        // Spawn cells are numbered column + 12 * row, so this is column 11 of the top row.
        var outside = new FiringPoint(12, 20, 2, 10, 11 + 12 * 19, caster);
        Assert.All(outside.leastBounceWeights, w => Assert.Equal(0, w));

        // Within the framed screen's side walls, as the analysis shoots.
        var framed = FramedRayCaster.ForArea(caster, new LevelBaseSettings { areas = 1, segmentWidth = 4 }, 0);
        // A spawn cell is two blocks high, so the floor fills rows 0 and 1 and row 2 is the first
        // one above it.
        var point = new FiringPoint(12, 20, 2, 10, 1 + 12 * 2, framed);
        Assert.Equal(1, point.leastBounceWeights[1 + 12 * 4]);
        Assert.Equal(1, point.mostShotsWeights.Max());
        // A level shot bounces off the far wall and comes back: the cells it crosses keep weight 1.
        Assert.Equal(1, point.leastBounceWeights[10 + 12 * 4]);
        // Shots fan upward and the walls are upright: the cells below the raised origin are never crossed.
        Assert.Equal(0, point.leastBounceWeights[1 + 12 * 2]);
    }

    [Fact]
    public void Writing_the_weights_twice_leaves_only_the_new_files_and_a_bad_name_is_refused()
    {
        var settings = new LevelBaseSettings { areas = 1, segmentWidth = 4 };
        var spawns = new LevelSpawns(settings);
        spawns[new GridPoint(5, 2)] = true;
        var manager = new LevelSpawnManager { zombieSpawns = [new ZombieSpawnSettings(spawns)] };
        manager.settings = settings;
        var path = new PlayerPath { settings = settings };
        var analysis = new LevelAnalysis(settings, path, Floor());
        var root = Path.Combine(Path.GetTempPath(), "analysis-" + Guid.NewGuid().ToString("N"));
        try
        {
            var folder = Path.Combine(root, "LevelData", "SpawnWeights", "roof");
            Directory.CreateDirectory(folder);
            // A leftover of an earlier analysis with more files; it must be gone after the new
            // run.
            File.WriteAllText(Path.Combine(folder, "weights_7.bytes"), "old");
            Assert.True(manager.AnalyzeLevel("roof", analysis, root));
            // The second run finds its own output in place and must replace it, not add to it.
            Assert.True(manager.AnalyzeLevel("roof", analysis, root));
            Assert.Equal(["weights_0.bytes"], Directory.GetFiles(folder).Select(Path.GetFileName));
            // The single spawn set above gives a file of one byte.
            Assert.Single(File.ReadAllBytes(Path.Combine(folder, "weights_0.bytes")));
            Assert.Equal(1, manager.zombieSpawns[0].areas[0].segment1Spawns);

            using var log = new LogCapture();
            // Names that climb out of the folder, contain a separator, are empty or start with a
            // space are refused, with one logged error each.
            foreach (var name in new[] { "..", "../roof", "a/b", "", " roof" })
                Assert.False(manager.AnalyzeLevel(name, analysis, root));
            Assert.Equal(5, log.Errors.Count);
            Assert.True(File.Exists(Path.Combine(folder, "weights_0.bytes")));

            // The authoring views draw what was analysed.
            Engine.Rendering.DebugDraw.Enabled = true;
            analysis.areaDrawIndex = 0;
            Assert.True(analysis.Draw());
            manager.Draw();
            path.Draw();
            Engine.Rendering.DebugDraw.Enabled = false;
        }
        finally
        {
            // Runs even when an assertion fails, so no test folder stays behind.
            Directory.Delete(root, true);
        }
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, Vector3)>
    {
        /// <summary>
        /// The distance 0.7 comes from float subtraction and need not equal the literal exactly.
        /// </summary>
        public bool Equals((float, Vector3) a, (float, Vector3) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && Vector3.Distance(a.Item2, b.Item2) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, Vector3) v) => 0;
    }
}
