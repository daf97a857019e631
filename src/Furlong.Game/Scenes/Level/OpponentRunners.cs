using System.Globalization;
using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Sounds.Mix;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The race's opponents: each a root tagged "Opponent" with its path follower, the runner and its
/// speed draw, and the running sound; its first child is the body, set into the runner's lane,
/// with a kinematic rigid body, a collider tagged "Opponent" (what the player and the other
/// runners' look-ahead meet), the stumble clips and the crash handler, the look-ahead's ray object
/// at its front, the dust behind it and a smaller zone tagged "opp_e" that the finish line counts;
/// the body's "Model" is the runner's look with its gait clips and their controller. Every runner starts
/// on the line with the player and sets off when the opening is over. In a knockout a runner the
/// line puts out leaves the track whole.
/// </summary>
public static class OpponentRunners
{
    /// <summary>The ray object sits this far ahead of the body's centre, clear of its own collider.</summary>
    public const float RayForward = 2f;

    /// <summary>Seconds between the pairs of runners at the start.</summary>
    public const float StaggerDelay = 0.35f;

    // The player starts in the middle lane, which the runners leave to it: they take the side lanes in turn.
    private static readonly int[] s_lanes = [Lanes.Left, Lanes.Right, Lanes.Left, Lanes.Right, Lanes.Left];

    public static OpponentField Build(Transform path, RaceSceneOptions options)
    {
        int count = options.OpponentSpeeds.Count;
        var runners = new Opponent_AI_New[count];
        var sounds = new AudioSource[count];
        var dust = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            (runners[i], sounds[i], dust[i]) = BuildRunner(path, options, i);
        }

        return new OpponentField(runners, sounds, dust);
    }

    private static (Opponent_AI_New, AudioSource, GameObject) BuildRunner(Transform path, RaceSceneOptions options, int index)
    {
        string name = "Opponent" + (index + 1).ToString(CultureInfo.InvariantCulture);
        var root = new GameObject(name) { Tag = Tags.Opponent };
        PathFollower follower = root.AddComponent<PathFollower>();
        follower.Path = path;
        // Runners beyond the first pair leave a moment later, so runners sharing a lane do not set off inside each other.
        float startDelay = options.OpponentStartDelay + StaggerDelay * (index / 2);
        follower.StartDelay = startDelay;

        var body = new GameObject(name + "Body", root.Transform) { Tag = Tags.Opponent };
        Rigidbody rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        BoxCollider collider = body.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(1.2f, 2.6f, 2.8f);
        collider.Center = new Vector3(0f, 1.5f, 0f);

        // A body of its own, so the finish line counts the runner while its body passes through a hurdle.
        var counted = new GameObject(name + "Counted", body.Transform) { Tag = Tags.opp_e };
        Rigidbody countedBody = counted.AddComponent<Rigidbody>();
        countedBody.IsKinematic = true;
        countedBody.UseGravity = false;
        BoxCollider zone = counted.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(0.8f, 1.2f, 1f);
        zone.Center = new Vector3(0f, 1.5f, 0f);

        // One of the six opponent groups' looks, its silks and cloth recoloured at every race.
        OpponentAnimationController legs = OpponentLooks.Dress(body, HorseLooks.OpponentGroups[index % HorseLooks.OpponentGroups.Count], follower, startDelay);

        var ray = new GameObject(name + "Ray", body.Transform);
        ray.Transform.LocalPosition = new Vector3(0f, 0f, RayForward);

        var runnerDust = new GameObject(name + "Dust", body.Transform);
        runnerDust.SetActive(false);

        AudioSource running = root.AddComponent<AudioSource>();
        running.Clip = GameSounds.Get(SoundNames.Hoofbeats);
        running.Loop = true;
        running.PlayOnAwake = false;
        SoundLevels.PlaceByDistance(running);
        running.Pitch = SoundLevels.RunnerPitch(index);

        Opponent_AI_New runner = root.AddComponent<Opponent_AI_New>();
        runner.Mover = follower;
        runner.StartingPoint = 0;
        runner.NormalSpeed = options.OpponentSpeeds[index];
        runner.CarLane = s_lanes[index % s_lanes.Length];
        runner.MyInnerBody = body.Transform;
        runner.raycastObject = ray;
        runner.MyAnimController = legs;
        root.AddComponent<random_normalSpeed>();

        // The body stumbles when the player runs into it, its dust hidden meanwhile.
        OpponentCrash.Add(runner, body, runnerDust);
        GroundEffects.GallopDust(runnerDust, follower);

        // In a knockout the line switches off the counted zone of the lap's last runner; the
        // whole runner then leaves the track.
        if (options.KnockOut)
        {
            root.AddComponent<KnockedOutRunner>().CountedZone = counted;
        }

        return (runner, running, runnerDust);
    }
}
