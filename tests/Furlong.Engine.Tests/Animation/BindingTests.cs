/*
 * Checks how a clip's property names are resolved to values on components. The first test animates
 * a colour channel inside a renderer's material and a property supplied through registered
 * accessors; the second gives names that cannot be bound and looks for the reason in the host's
 * log. Both let the player start its clip by itself.
 */
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Tests.Motion;
using AnimationPlayer = Furlong.Engine.Animation.Animation;

namespace Furlong.Engine.Tests.Animation;

public sealed class BindingTests
{
    [Fact]
    public void A_clip_reaches_a_mesh_renderers_material_colour_and_a_registered_property()
    {
        // Gauge has no member called Half, so the name resolves only through these accessors. At
        // 0.5 s the curve writes 0.5 and the setter stores half of it, giving the Fill of 0.25
        // checked below.
        AnimationBindings.Register<Gauge>("Half", g => g.Fill * 2f, (g, v) => g.Fill = v / 2f);
        MeshRenderer? renderer = null;
        Gauge? gauge = null;
        using var host = TestScene.Start(() =>
        {
            var obj = new GameObject("board");
            renderer = obj.AddComponent<MeshRenderer>();
            renderer.Material = new Material("paint", Color.White);
            gauge = obj.AddComponent<Gauge>();
            var player = obj.AddComponent<AnimationPlayer>();
            player.AddClip(new AnimationClip("fade")
                .SetCurve<MeshRenderer>("", AnimatedProperties.MaterialColorG, AnimationCurve.Linear(0f, 1f, 1f, 0f))
                .SetCurve<Gauge>("", "Half", AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        });

        host.StepFrames(30);
        Assert.Equal(0.5f, renderer!.Material!.Color.G, 3);
        Assert.Equal(1f, renderer.Material.Color.R);
        Assert.Equal(0.25f, gauge!.Fill, 3);
    }

    /// <summary>
    /// The rows cover a member that exists but cannot be animated, a colour channel that does not
    /// exist and an unknown member. For Mesh the expected reason is just the name again.
    /// </summary>
    [Theory]
    [InlineData("Mesh", "Mesh")]
    [InlineData("Material.Color.Q", "no channel 'Q'")]
    [InlineData("Nothing", "no public property or field 'Nothing'")]
    public void A_property_that_cannot_be_animated_is_logged_and_skipped(string property, string reason)
    {
        using var host = TestScene.Start(() =>
        {
            var obj = new GameObject("board");
            obj.AddComponent<MeshRenderer>().Material = new Material("paint", Color.White);
            obj.AddComponent<AnimationPlayer>().AddClip(new AnimationClip("bad").SetCurve<MeshRenderer>("", property, AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        });

        // Stepping must not throw on a bad binding.
        host.StepFrames(2);
        Assert.Contains(host.Log.Tail(), l => l.Contains(property, StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
    }
}
