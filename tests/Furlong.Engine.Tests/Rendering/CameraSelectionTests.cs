/*
 * Checks which camera a scene draws with and how a camera limits its field of view. The selection
 * tests build cameras inside a scene loaded on a real GameHost, then ask Camera.FindActive about
 * the active scene. Disabled cameras and cameras on inactive objects are passed over, the highest
 * depth wins, and among equal depths the one added later is expected.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public sealed class CameraSelectionTests
{
    /// <summary>
    /// Each case is a row of cameras written "name:depth" with a trailing "-" for a disabled
    /// camera and "~" for one on an inactive object, and the name of the camera that should draw.
    /// </summary>
    [Theory]
    [InlineData("main:0", "main")]
    [InlineData("main:0 jump:1", "jump")]
    [InlineData("main:0 jump:1-", "main")]
    [InlineData("main:0 jump:1~", "main")]
    [InlineData("main:5 jump:1", "main")]
    [InlineData("main:-1 crash:-2", "main")]
    [InlineData("first:0 second:0", "second")]
    [InlineData("main:0- jump:1-", null)]
    [InlineData("", null)]
    public void The_enabled_camera_with_the_highest_depth_draws(string row, string? expected)
    {
        using var host = new GameHost();
        host.Scenes.LoadNow("cams", _ =>
        {
            foreach (string entry in row.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // TrimEnd strips only the trailing markers, so a negative depth keeps its sign:
                // "jump:1-" gives "jump" and "1", while "crash:-2" gives "crash" and "-2".
                string[] parts = entry.TrimEnd('-', '~').Split(':');
                var go = new GameObject(parts[0]);
                var cam = go.AddComponent<Camera>();
                cam.Depth = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                cam.Enabled = !entry.EndsWith('-');
                go.SetActive(!entry.EndsWith('~'));
            }
        });

        // With no camera left to draw, FindActive returns null and the null-conditional passes
        // that on to match a null expectation.
        Assert.Equal(expected, Camera.FindActive(host.Scenes.Active)?.Name);
    }

    [Fact]
    public void Switching_the_jump_camera_on_and_off_switches_the_view_and_a_destroyed_camera_stops_drawing()
    {
        using var host = new GameHost();
        Camera main = null!, jump = null!;
        host.Scenes.LoadNow("race", _ =>
        {
            main = new GameObject("Main Camera").AddComponent<Camera>();
            jump = new GameObject("Jump Camera").AddComponent<Camera>();
            jump.Depth = 1;
            jump.Enabled = false;
        });

        Assert.Same(main, Camera.FindActive(host.Scenes.Active));
        jump.Enabled = true;
        Assert.Same(jump, Camera.FindActive(host.Scenes.Active));
        main.Enabled = false;
        jump.Enabled = false;
        Assert.Null(Camera.FindActive(host.Scenes.Active));
        main.Enabled = true;
        jump.Enabled = true;
        GameObject.Destroy(jump.GameObject);
        // The destroyed camera is looked for only after a step has run, so the test does not
        // require it to vanish within the Destroy call itself.
        host.Step();
        Assert.Same(main, Camera.FindActive(host.Scenes.Active));
    }

    [Theory]
    [InlineData(60f, 60f)]
    [InlineData(0f, 1f)]
    [InlineData(200f, 179f)]
    [InlineData(float.NaN, 60f)]
    public void Field_of_view_stays_between_one_and_179_degrees(float set, float expected)
    {
        // Out-of-range values go to the nearer limit, 0 to 1 and 200 to 179, but NaN has no nearer
        // limit and must give 60.
        var cam = new Camera { FieldOfView = set };
        Assert.Equal(expected, cam.FieldOfView);
    }
}
