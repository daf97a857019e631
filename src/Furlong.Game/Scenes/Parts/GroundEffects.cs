using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Track;
using Furlong.Game.Fx;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// The dirt's answer to the runners: dust kicked up behind every galloping horse (more and bigger
/// the faster it goes, lagging behind it), a thicker cloud behind the mount while it boosts, hoof
/// marks cut into the bends with the scrape of the hooves, and a quiet scrape on the straight
/// while the boost runs.
/// </summary>
public static class GroundEffects
{
    /// <summary>Dust leaves the ground this far behind the body's centre, between the hind hooves.</summary>
    public static readonly Vector3 DustSeat = new(0f, 0.25f, -1.1f);

    private static readonly Color s_dust = new(0.66f, 0.54f, 0.4f, 0.22f);
    private static readonly Color s_boostDust = new(0.72f, 0.6f, 0.45f, 0.32f);
    private static readonly Color s_marks = new(0.27f, 0.19f, 0.12f, 0.85f);

    /// <summary>Makes <paramref name="dust"/> (a runner's dust object, shown by the race screen controller) kick up dust behind the runner.</summary>
    public static void GallopDust(GameObject dust, PathFollower follower)
    {
        ArgumentNullException.ThrowIfNull(dust);
        dust.Transform.LocalPosition = DustSeat;
        ParticleSystem puffs = dust.AddComponent<ParticleSystem>();
        puffs.MaxParticles = 40;
        puffs.SetEmissionRate(9f, 12f);
        puffs.StartLifetime = 0.8f;
        puffs.StartColor = s_dust;
        puffs.StartVelocity = new Vector3(0f, 1.1f, 0f);
        puffs.VelocitySpread = 1.2f;
        puffs.ShapeRadius = 0.45f;
        puffs.EndSizeScale = 1.3f;
        dust.AddComponent<TyreDustManager>().PlayerPathFollower = follower;
        dust.AddComponent<DustIntensityManager>().PlayerPathFollower = follower;
    }

    /// <summary>The mount's dust, hoof marks on the bends with their scrape, and the boost's cloud and scrape.</summary>
    public static void AddToPlayer(PlayerRig player, GameObject boostEffect)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(boostEffect);
        GallopDust(player.Dust, player.Follower);
        BoostDust(player);
        HoofMarks(player);
        StraightScrape(boostEffect);
    }

    // Only while the mount runs above its normal top speed; its root carries the mount controller.
    private static void BoostDust(PlayerRig player)
    {
        var cloud = new GameObject("BoostDust", player.LaneBody.Transform);
        cloud.Transform.LocalPosition = DustSeat;
        ParticleSystem puffs = cloud.AddComponent<ParticleSystem>();
        puffs.MaxParticles = 60;
        puffs.StartLifetime = 1.1f;
        puffs.StartSize = 1.6f;
        puffs.StartColor = s_boostDust;
        puffs.StartVelocity = new Vector3(0f, 1.6f, -3f);
        puffs.VelocitySpread = 1.6f;
        puffs.ShapeRadius = 0.6f;
        puffs.EndSizeScale = 2.2f;
        cloud.AddComponent<ParticleEmissionController>().ParentMover = player.Follower;
    }

    private static void HoofMarks(PlayerRig player)
    {
        var marks = new GameObject("TurningSkidMarks", player.LaneBody.Transform);
        SkidTimeManager growth = marks.AddComponent<SkidTimeManager>();
        growth.Trail1 = Mark(marks, "HoofMarkLeft", -0.28f);
        growth.Trail2 = Mark(marks, "HoofMarkRight", 0.28f);
        marks.SetActive(false);

        var tester = new GameObject("SkidMarks", player.PlayerCar.Transform);
        SkidMarksTester skid = tester.AddComponent<SkidMarksTester>();
        skid.PlayerPathFollower = player.Follower;
        skid.TurningSkidMarks = marks;
        skid.TurningSkidMarksSound = Scrape(tester, "BendScrape1", 0.35f, 1f);
        skid.TurningSkidMarksSound2 = Scrape(tester, "BendScrape2", 0.25f, 0.85f);
        IReadOnlyList<WaypointRange> bends = TrackLayout.BendRanges;
        (skid.Point1StartPos1, skid.Point1StartPos2) = (bends[0].First, bends[0].Last);
        (skid.Point2StartPos1, skid.Point2StartPos2) = (bends[1].First, bends[1].Last);
    }

    private static TrailRenderer Mark(GameObject marks, string name, float x)
    {
        var hoof = new GameObject(name, marks.Transform);
        hoof.Transform.LocalPosition = new Vector3(x, 0.04f, -0.9f);
        TrailRenderer trail = hoof.AddComponent<TrailRenderer>();
        trail.StartWidth = 0.22f;
        trail.EndWidth = 0.12f;
        trail.StartColor = s_marks;
        trail.EndColor = s_marks.WithAlpha(0f);
        trail.MinVertexDistance = 0.4f;
        // A second of marks at a push's top speed is a few hundred points.
        trail.Capacity = 1024;
        return trail;
    }

    // Heard from the moment the boost's screen effect shows until it goes.
    private static void StraightScrape(GameObject boostEffect)
    {
        var holder = new GameObject("StraightSkid", boostEffect.Transform);
        StraightSkidManager straight = holder.AddComponent<StraightSkidManager>();
        straight.Sound1 = Scrape(holder, "StraightScrape1", StraightSkidManager.PlayingVolume, 1.1f);
        straight.Sound2 = Scrape(holder, "StraightScrape2", StraightSkidManager.PlayingVolume, 0.9f);
    }

    private static GameObject Scrape(GameObject parent, string name, float volume, float pitch)
    {
        var sound = new GameObject(name, parent.Transform);
        AudioSource source = sound.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(SoundNames.Skid);
        source.Volume = volume;
        source.Pitch = pitch;
        source.PlayOnAwake = true;
        source.SpatialBlend = 0f;
        sound.SetActive(false);
        return sound;
    }
}
