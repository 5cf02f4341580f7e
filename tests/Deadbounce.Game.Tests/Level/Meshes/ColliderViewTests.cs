/*
 * Checks that handing a slope record to an AngledCollider sets its object's position, scale and
 * turn about Z, inside a runtime scope that is disposed after each case.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Meshes;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Meshes;

[Collection(RuntimeCollection.Name)]
public sealed class ColliderViewTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The four angled directions are a quarter turn apart: upper left is 0, bottom left 90, bottom
    /// right 180 and upper right 270. The cases pin the pairing, since a swapped pair would tilt
    /// the collider against its cell.
    /// </summary>
    [Theory]
    [InlineData(GridSpaceOrientation.Upper_Left_Angled, 0)]
    [InlineData(GridSpaceOrientation.Upper_Right_Angled, 270)]
    [InlineData(GridSpaceOrientation.Bottom_Left_Angled, 90)]
    [InlineData(GridSpaceOrientation.Bottom_Right_Angled, 180)]
    public void A_slope_collider_turns_to_its_direction_and_takes_the_record_s_place_and_size(GridSpaceOrientation direction, float angle)
    {
        var view = new SceneObject("angled").Add<AngledCollider>();
        view.SetData(new AngledColliderData(new Vector3(3, -2, 0), new Vector3(1.41f, 0.7f, 1), direction));

        Assert.Equal(new Vector3(3, -2, 0), view.Transform.Position);
        Assert.Equal(new Vector3(1.41f, 0.7f, 1), view.Transform.LocalScale);
        Assert.Equal(angle, view.Transform.LocalEulerAngles.Z, 3);

        // Any other value leaves the turn as it was.
        view.direction = GridSpaceOrientation.Top_Left;
        Assert.Equal(angle, view.Transform.LocalEulerAngles.Z, 3);
    }
}
