/*
 * Checks small track components one at a time: the cash mover, the low-health beep, the praise
 * text, the crash camera and the linked switch-off. Every test passes Host a callback that builds
 * its objects in a fresh scene and keeps references in captured locals. It then changes
 * preferences, the time scale or active flags, steps the host and reads the resulting state. Pause
 * comes from a preference while slow motion comes from Time.TimeScale, so the two are set
 * separately.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

public sealed class TrackPropTests
{
    /// <summary>
    /// Rethrowing makes an exception inside a component fail the test, and the fixed seed makes
    /// random draws repeat from run to run. The caller owns the returned host and disposes it.
    /// </summary>
    private static GameHost Host(Action build)
    {
        var host = new GameHost(new GameHostOptions { RethrowComponentExceptions = true, Seed = 7 });
        host.Scenes.LoadNow("Props", _ => build());
        return host;
    }

    [Fact]
    public void The_cash_mover_turns_and_moves_by_fixed_amounts_per_frame_and_stands_still_while_paused()
    {
        translatee mover = null!;
        using GameHost host = Host(() =>
        {
            mover = new GameObject("Cash").AddComponent<translatee>();
            // Turning about Y leaves the object's own Y axis on the world's Y, so the height stays
            // easy to compute: 3 frames of 2 give 6.
            mover.RotationSpeedY = 90f;
            mover.TranslationSpeedY = 2f;
        });
        host.StepFrames(3);
        Assert.Equal(6f, mover.Transform.Position.Y, 4);

        // The amounts are per frame: slow motion does not change them.
        Time.TimeScale = 0.5f;
        host.StepFrames(1);
        Assert.Equal(8f, mover.Transform.Position.Y, 4);
        Time.TimeScale = 1f;

        Prefs.SetInt(PrefKeys.IS_PAUSED, 1);
        // Taken after the pause flag is set and before any paused frame, so the comparison below
        // covers exactly the five paused frames.
        Vector3 before = mover.Transform.Position;
        Quaternion turned = mover.Transform.Rotation;
        host.StepFrames(5);
        Assert.Equal(before, mover.Transform.Position);
        Assert.Equal(turned, mover.Transform.Rotation);
    }

    [Fact]
    public void A_rising_cash_pick_up_moves_along_its_own_axes()
    {
        translatee mover = null!;
        using GameHost host = Host(() =>
        {
            mover = new GameObject("Cash").AddComponent<translatee>();
            // Without this turn the object's own axes would match the world's and the test could
            // not tell the two apart.
            mover.Transform.Rotation = Furlong.Engine.Mathematics.Rotation.Euler(0f, 0f, 90f);
            mover.TranslationSpeedY = 1f;
        });
        host.StepFrames(2);
        // Its own up points along world -X after a quarter turn about Z.
        Assert.Equal(-2f, mover.Transform.Position.X, 4);
        Assert.Equal(0f, mover.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(0, 1f, 1f)]
    [InlineData(1, 1f, 0f)]
    [InlineData(0, 0f, 0f)]
    public void The_low_health_beep_is_silent_while_paused_or_while_time_stands_still(int paused, float timeScale, float expectedVolume)
    {
        AudioSource beep = null!;
        using GameHost host = Host(() =>
        {
            var obj = new GameObject("Beep");
            beep = obj.AddComponent<AudioSource>();
            obj.AddComponent<LowHealthBeepManager>().MyAudio = beep;
        });
        Prefs.SetInt(PrefKeys.IS_PAUSED, paused);
        Time.TimeScale = timeScale;
        // Volume stays at 1 only when the game is unpaused and time runs; either condition alone
        // brings it to 0.
        host.StepFrames(2);
        Assert.Equal(expectedVolume, beep.Volume);
    }

    [Fact]
    public void The_praise_text_draws_a_praise_each_time_it_shows_and_hides_itself_after_a_moment()
    {
        GameObject praise = null!;
        using GameHost host = Host(() =>
        {
            praise = new GameObject("Praise");
            praise.AddComponent<Text>();
            praise.AddComponent<ShowRandomText>();
            praise.AddComponent<DeactivateMeAfter>().DeactivationTime = 1f;
            // Starts hidden so that the first SetActive(true) in the loop is a real switch-on,
            // like the later ones.
            praise.SetActive(false);
        });
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            praise.SetActive(true);
            // Read before any step, so the praise has to be drawn during activation itself.
            string shown = praise.GetComponent<Text>()!.Value;
            Assert.Contains(shown, ShowRandomText.Praises);
            seen.Add(shown);
            host.StepSeconds(0.95f);
            Assert.True(praise.ActiveSelf, $"showing {i}: hidden before its moment was up");
            // The total is now 1.05 s, just past the 1 s limit, after the check at 0.95 s just
            // short of it.
            host.StepSeconds(0.1f);
            Assert.False(praise.ActiveSelf, $"showing {i}: still up after its moment");
        }

        // Needs all praises to be distinct and each to come up within 40 showings; a longer list
        // may need more rounds.
        Assert.Equal(ShowRandomText.Praises.Length, seen.Count);
    }

    [Fact]
    public void The_crash_camera_moves_to_its_place_each_time_it_is_switched_on()
    {
        GameObject camera = null!;
        using GameHost host = Host(() =>
        {
            camera = new GameObject("CrashCamera");
            camera.AddComponent<CrashCameraManagerCS>().Position = new Vector3(3f, 8f, -12f);
        });
        host.Step();
        camera.Transform.Position = Vector3.Zero;
        camera.SetActive(false);
        // No step follows, so the camera must take its position as part of being switched on.
        camera.SetActive(true);
        Assert.Equal(new Vector3(3f, 8f, -12f), camera.Transform.Position);
    }

    [Fact]
    public void Switching_an_object_off_takes_its_partner_with_it()
    {
        GameObject holder = null!;
        GameObject partner = null!;
        using GameHost host = Host(() =>
        {
            holder = new GameObject("Holder");
            partner = new GameObject("Partner");
            holder.AddComponent<Destroy_disable>().root = partner;
        });
        host.Step();
        holder.SetActive(false);
        host.Step();
        Assert.True(partner == null, "the partner outlived the switched-off object");
    }
}
