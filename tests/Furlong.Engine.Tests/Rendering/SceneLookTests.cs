/*
 * Covers what decides how a scene looks: the RenderSettings attached to it, the fog formula and
 * the choice of its light. The scene tests run a real GameHost, whose builders fill a scene during
 * LoadNow, and then query the active scene through RenderSettings.For and Light.FindActive. The
 * fog test needs no host, because FogAmount depends only on the settings object and a distance.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public sealed class SceneLookTests
{
    [Fact]
    public void Each_scene_starts_with_the_daytime_look_and_keeps_its_own_changes_until_the_next_load()
    {
        using var host = new GameHost();
        host.Scenes.Register("a", scene => RenderSettings.For(scene).FogColor = Color.Red);
        host.Scenes.Register("b", _ => { });

        host.Scenes.LoadNow("a");
        RenderSettings first = RenderSettings.For(host.Scenes.Active);
        // Repeated lookups must give the same instance, otherwise the colour set by the scene's
        // builder would be lost.
        Assert.Same(first, RenderSettings.For(host.Scenes.Active));
        Assert.Equal(Color.Red, first.FogColor);

        host.Scenes.LoadNow("b");
        RenderSettings fresh = RenderSettings.For(host.Scenes.Active);
        var defaults = new RenderSettings();
        Assert.NotSame(first, fresh);
        // A new RenderSettings object serves as the reference, so the test holds even if the
        // default colour is changed.
        Assert.Equal(defaults.FogColor, fresh.FogColor);
        Assert.True(fresh.FogEnabled);
        Assert.True(fresh.FogStart < fresh.FogEnd, "fog begins before it ends");
        Assert.True(Brightness(fresh.SkyTopColor) < Brightness(fresh.SkyHorizonColor), "the sky is darker overhead than at the horizon");
        Assert.True(Brightness(fresh.AmbientColor) is > 0.2f and < 0.8f, "ambient light neither black nor washed out");
    }

    /// <summary>
    /// Between start and end the amount is (distance - start) / (end - start), held within 0 and 1:
    /// (60 - 10) / 100 = 0.5, and 500 gives 1. When start equals end the range is zero, and the fog
    /// becomes a hard edge: none at 49, full at 50.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 110f, 0f, 0f)]
    [InlineData(true, 10f, 110f, 10f, 0f)]
    [InlineData(true, 10f, 110f, 60f, 0.5f)]
    [InlineData(true, 10f, 110f, 500f, 1f)]
    [InlineData(false, 10f, 110f, 500f, 0f)]
    [InlineData(true, 50f, 50f, 49f, 0f)]
    [InlineData(true, 50f, 50f, 50f, 1f)]
    public void Fog_thickens_linearly_from_start_to_end(bool enabled, float start, float end, float distance, float expected)
    {
        var settings = new RenderSettings { FogEnabled = enabled, FogStart = start, FogEnd = end };
        Assert.Equal(expected, settings.FogAmount(distance), 4);
    }

    [Fact]
    public void The_first_enabled_light_on_an_active_object_lights_the_scene()
    {
        using var host = new GameHost();
        // LoadNow runs the builder before it returns, so these are assigned by the time the
        // assertions read them.
        Light off = null!, sun = null!, later = null!;
        host.Scenes.LoadNow("lit", _ =>
        {
            off = new GameObject("off").AddComponent<Light>();
            off.Enabled = false;
            sun = new GameObject("sun").AddComponent<Light>();
            // A pitch of 90 degrees turns the forward axis from +Z to straight down.
            sun.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            later = new GameObject("later").AddComponent<Light>();
        });

        Assert.Same(sun, Light.FindActive(host.Scenes.Active));
        Assert.Equal(-Vector3.UnitY, sun.Direction, new Vec3Tolerance(1e-5f));
        // Deactivating the object, unlike disabling the component as was done for the first light,
        // tests the other reason for passing a light over.
        sun.GameObject.SetActive(false);
        Assert.Same(later, Light.FindActive(host.Scenes.Active));
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but could hash differently, so a constant
        /// keeps the hash consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
