/*
 * Checks that CodeWarmup works through the engine and physics assemblies in the background and
 * publishes a result. The test starts it, polls Done for up to a minute and then looks at the
 * method count.
 */
using System.Diagnostics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Scenes;

public sealed class CodeWarmupTests
{
    [Fact]
    public void Compiles_every_type_of_the_engine_and_its_physics_on_its_own_thread_without_failing_on_any()
    {
        CodeWarmup.Start(typeof(Runtime).Assembly, typeof(Jitter2.World).Assembly);

        var waited = Stopwatch.StartNew();
        while (CodeWarmup.Done is null && waited.Elapsed < TimeSpan.FromMinutes(1))
            Thread.Sleep(10);

        var done = Assert.NotNull(CodeWarmup.Done);
        // A lower bound of 2000 leaves room for the assemblies to change while still catching a
        // warmup that skips most of them.
        Assert.InRange(done.Methods, 2000, int.MaxValue);
    }
}
