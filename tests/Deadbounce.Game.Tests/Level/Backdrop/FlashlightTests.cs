/*
 * Checks which boxes a flashlight takes as shadow casters and the shadow corners it works out for
 * them. Boxes enter and leave through direct calls to the trigger handlers, and Cast must run
 * before the vertices hold a shadow.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;

namespace Deadbounce.Game.Tests.Level.Backdrop;

[Collection("Runtime")]
public sealed class FlashlightTests
{
    public FlashlightTests() => Runtime.ResetAll();

    [Fact]
    public void At_most_forty_boxes_cast_and_a_light_inside_a_box_casts_nothing()
    {
        var light = new SceneObject("light").Add<Flashlight>();
        for (var i = 0; i < 41; i++)
            light.WhenTriggerEntered(new SceneObject("box" + i).Add<BoxCollider>());
        // The forty-first box is turned away once the list is full.
        Assert.Equal(Flashlight.shadowCount, light.casters.Count);

        Assert.Equal((Vector2.Zero, Vector2.Zero), Flashlight.SilhouetteCorners(Vector3.Zero, Vector3.Zero, new Vector3(1, 1, 1)));
        // A light up and to the left sees the box's top-right and bottom-left corners as its outline.
        Assert.Equal((new Vector2(1, 1), new Vector2(-1, -1)), Flashlight.SilhouetteCorners(new Vector3(-5, 5, 0), Vector3.Zero, Vector3.One));
    }

    [Fact]
    public void A_box_to_the_right_throws_its_shadow_away_from_the_light()
    {
        var light = new SceneObject("light").Add<Flashlight>();
        var box = new SceneObject("box").Add(new BoxCollider { size = new Vector3(2, 2, 2) });
        box.Transform.Position = new Vector3(5, 0, 0);
        light.WhenTriggerEntered(box);
        light.Cast();
        var v = light.shadowVertices;
        // The box spans x 4 to 6 and y -1 to 1, so the even vertices lie on its near face and the
        // odd ones far out behind it.
        Assert.Equal(new Vector3(4, 1, 0), v[0]);
        Assert.Equal(new Vector3(4, -1, 0), v[2]);
        Assert.True(v[1].X > 500 && v[3].X > 500);
        light.WhenTriggerExited(box);
        Assert.Empty(light.casters);
        // No second Cast runs, so leaving must itself clear the vertices, in the array already
        // held in v.
        Assert.All(v.Take(4), p => Assert.Equal(Vector3.Zero, p));
    }
}
