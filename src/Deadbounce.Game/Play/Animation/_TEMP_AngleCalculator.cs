using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>Shows in the log that a copied record keeps its own number while sharing its object and callback.</summary>
public sealed class _TEMP_AngleCalculator : Component
{
    public const string CallbackMessage = "Callback Successful";

    protected override void WhenCreated()
    {
        var first = new EqualityTest(10, Object, 1.5f, TestCallback);
        var copy = first;
        first.Log();
        for (var i = 0; i < 5; i++)
            copy.Increment();
        copy.Log();
    }

    public void TestCallback() => Log.Info(CallbackMessage);
}
