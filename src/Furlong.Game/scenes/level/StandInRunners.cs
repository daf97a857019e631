using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.common;
using Furlong.Game.Content.Sounds;

namespace Furlong.Game.scenes.level;

/// <summary>
/// Simple opponents: each runs the track at a steady speed in its own lane, from the line at
/// index 0 once the opening is over, with a collider tagged "opp_e" that the finish line counts.
/// They stand in for the real opponent runners.
/// </summary>
public static class StandInRunners
{
    private static readonly (Color Coat, Color Silks)[] s_looks =
    [
        (Color.FromHex(0x4A3526), Color.FromHex(0x1F8A70)),
        (Color.FromHex(0x8B5A2B), Color.FromHex(0xE06C1F)),
        (Color.FromHex(0x3B3B3B), Color.FromHex(0xC2185B)),
        (Color.FromHex(0x9C6B3C), Color.FromHex(0x3949AB)),
        (Color.FromHex(0x6D4C41), Color.FromHex(0xFDD835)),
    ];

    // Lanes by runner: the player starts in the middle lane, the first two opponents beside it.
    private static readonly int[] s_lanes = [Lanes.Left, Lanes.Right, Lanes.Left, Lanes.Right, Lanes.Middle];

    /// <summary>Builds one runner per speed; returns their followers, their running sounds and their dust.</summary>
    public static (PathFollower[] Followers, AudioSource[] Sounds, GameObject[] Dust) Build(Transform path, RaceSceneOptions options)
    {
        int count = options.OpponentSpeeds.Count;
        var followers = new PathFollower[count];
        var sounds = new AudioSource[count];
        var dust = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            string name = "Opponent" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var root = new GameObject(name) { Tag = Tags.Opponent };
            PathFollower follower = root.AddComponent<PathFollower>();
            follower.Path = path;
            follower.SetCurrentPoint(0);
            follower.Speed = options.OpponentSpeeds[i];
            follower.StartDelay = options.OpponentStartDelay;
            follower.Lateral = s_lanes[i % s_lanes.Length] * Lanes.Width;

            var body = new GameObject(name + "Body", root.Transform) { Tag = Tags.opp_e };
            Rigidbody rigidbody = body.AddComponent<Rigidbody>();
            rigidbody.IsKinematic = true;
            rigidbody.UseGravity = false;
            BoxCollider collider = body.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
            collider.Size = new Vector3(1.2f, 2.6f, 2.8f);
            collider.Center = new Vector3(0f, 1.5f, 0f);
            (Color coat, Color silks) = s_looks[i % s_looks.Length];
            StandInHorse.Build(body, coat, silks);

            AudioSource running = root.AddComponent<AudioSource>();
            running.Clip = GameSounds.Get(SoundNames.Hoofbeats);
            running.Loop = true;
            running.PlayOnAwake = false;
            running.SpatialBlend = 1f;

            var runnerDust = new GameObject(name + "Dust", body.Transform);
            runnerDust.SetActive(false);

            followers[i] = follower;
            sounds[i] = running;
            dust[i] = runnerDust;
        }

        return (followers, sounds, dust);
    }
}
