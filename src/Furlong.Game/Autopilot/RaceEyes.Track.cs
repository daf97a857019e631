using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;

namespace Furlong.Game.Autopilot;

// What lies on the track around the mount: obstacles, runners and pick-ups, each placed by how far
// ahead it is along the track and how far right of the racing line, from what the rider can see.
public sealed partial class RaceEyes
{
    private void LookAtTrack(RaceObservation seen, Scene scene, GameObject mountBody)
    {
        seen.ClearThings();
        Vector3 from = mountBody.Transform.Position;
        float reach = ViewAhead + 20f;
        float reachSquared = reach * reach;
        IReadOnlyList<Collider> colliders = scene.Tracked<Collider>();
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.IsDestroyed || !c.Enabled || !KindOf(c.GameObject.Tag, out SeenKind kind))
            {
                continue;
            }

            GameObject obj = c.GameObject;
            if (!obj.ActiveInHierarchy || ReferenceEquals(obj, mountBody))
            {
                continue;
            }

            Bounds bounds = c.Bounds;
            Vector3 centre = bounds.Center;
            Vector3 gap = centre - from;
            if ((gap.X * gap.X) + (gap.Z * gap.Z) > reachSquared)
            {
                continue;
            }

            _track.Locate(centre, seen.Waypoint - 1, out float along, out float lateral, out int segment);
            float ahead = _track.Ahead(seen.Along, along);
            if (ahead < -ViewBehind || ahead > ViewAhead)
            {
                continue;
            }

            float halfWidth = _track.HalfWidthAcross(bounds.Size * 0.5f, segment);
            seen.AddThing(new SeenThing(kind, ahead, lateral, halfWidth, seen.Speed));
        }

        JudgeRunners(seen);
    }

    // How fast each runner's gap closes, from where the runners were in the last frame: the same
    // runner is the one in the same lane nearest to where it was.
    private void JudgeRunners(RaceObservation seen)
    {
        float dt = seen.TimeScale / 60f;
        Span<SeenThing> things = seen.EditThings();
        int count = 0;
        for (int i = 0; i < things.Length; i++)
        {
            SeenThing t = things[i];
            if (t.Kind != SeenKind.Runner)
            {
                continue;
            }

            float closing = 0f;
            float best = RunnerMatchDistance;
            for (int k = 0; k < _runnerCount; k++)
            {
                float moved = MathF.Abs(_runnerAhead[k] - t.Ahead);
                if (MathF.Abs(_runnerLateral[k] - t.Lateral) < 2f && moved < best)
                {
                    best = moved;
                    closing = dt > 0f ? (_runnerAhead[k] - t.Ahead) / dt : _runnerClosing[k];
                }
            }

            // A runner first seen this frame is taken to run as fast as the mount.
            things[i] = t with { Closing = best < RunnerMatchDistance ? closing : 0f };
            if (count < _runnerAhead.Length)
            {
                _runnerAhead[count] = t.Ahead;
                _runnerLateral[count] = t.Lateral;
                _runnerClosing[count] = things[i].Closing;
                count++;
            }
        }

        _runnerCount = count;
    }

    private static bool KindOf(string tag, out SeenKind kind)
    {
        switch (tag)
        {
            case Tags.Hurdle: kind = SeenKind.Hurdle; return true;
            case Tags.HurdleFrame: kind = SeenKind.HurdlePost; return true;
            case Tags.barrel: kind = SeenKind.Barrel; return true;
            case Tags.Opponent: kind = SeenKind.Runner; return true;
            case Tags.FuelPickUp: kind = SeenKind.Stamina; return true;
            case Tags.CashPickUp: kind = SeenKind.Cash; return true;
            case Tags.HealthPickUp: kind = SeenKind.Health; return true;
            case Tags.BoostPickUp: kind = SeenKind.Boost; return true;
            case Tags.MotionPickUp: kind = SeenKind.SlowMotion; return true;
            case Tags.RevivePickUp: kind = SeenKind.ReviveToken; return true;
            default: kind = default; return false;
        }
    }
}
