/*
 * Builds the player's rig in a test scene and exposes the parts that mount tests drive and read.
 * The constructor writes the mount and tutorial preferences, runs the caller's hook, then loads a
 * scene whose callback assembles the path, rig, stamina bar and swipe effects. Racing then runs
 * the clock past the start for tests that need a moving race, and disposing the rig disposes the
 * host.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// The player's rig on a long straight path, with a stamina bar and the effect objects swipe
/// input hides; no screens, no track, no opponents.
/// </summary>
public sealed class MountRig : IDisposable
{
    public MountRig(int mountIndex = 0, int tutorial = TutorialSteps.NoStepPending, float stamina = 1f, Action? before = null)
    {
        Test = new RaceTestHost();
        Prefs.SetInt(PrefKeys.OPPONENT_CAR, mountIndex);
        Prefs.SetInt(PrefKeys.tutorial, tutorial);
        // The hook runs after both preferences are written and before the scene loads, so it can
        // override either one or set others that the build will see.
        before?.Invoke();
        Test.Load("MountTest", _ =>
        {
            var path = new GameObject("Path");
            for (int i = 0; i < 4; i++)
            {
                new GameObject("W" + i, path.Transform).Transform.Position = new Vector3(0, 0, i * 1000f);
            }

            Rig = PlayerRig.Build(path.Transform);
            var bar = new GameObject("StaminaBar");
            Bar = bar.AddComponent<Image>();
            Bar.FillAmount = stamina;
            Stamina = bar.AddComponent<PlayerFuelManagerCS>();
            Stamina.FuelPercText = new GameObject("StaminaText").AddComponent<Text>();
            // The manager is handed over here because its bar is created only after the rig has
            // been built.
            Rig.Controller.PFMCS = Stamina;
            Swipe.swape_distt = 20f;
            Swipe.BlurrEffect = new GameObject("Blur");
            Swipe.SlowEffect = new GameObject("Slow");
            Swipe.BoostActivatedSound = new GameObject("BoostSound");
            Swipe.SlowActivatedSound = new GameObject("SlowSound");
        });
    }

    public RaceTestHost Test { get; }

    public PlayerRig Rig { get; private set; } = null!;

    public PlayerCarAI_CS Mount => Rig.Controller;

    public SwipeCS Swipe => Rig.Swipe;

    public Image Bar { get; private set; } = null!;

    public PlayerFuelManagerCS Stamina { get; private set; } = null!;

    /// <summary>Runs until the mount controller's race has started (3.8 s).</summary>
    public MountRig Racing()
    {
        Test.UntilSceneTime(3.85);
        Assert.True(Mount.isStart_race, "the race has started");
        return this;
    }

    /// <summary>Which of the six bodies show, as "1-----" for the first.</summary>
    public string ShownBodies
    {
        get
        {
            var shown = new char[6];
            for (int i = 0; i < 6; i++)
            {
                // Each slot shows its one-based digit or a dash, so with just the third body
                // active the result is "--3---".
                shown[i] = Rig.Mounts[i].ActiveSelf ? (char)('1' + i) : '-';
            }

            return new string(shown);
        }
    }

    public void Dispose() => Test.Dispose();
}
