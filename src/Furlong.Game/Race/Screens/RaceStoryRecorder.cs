using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// Watches for the moment the race ends for the player (the winning crossing, or a failure
/// reason other than "No Reason") and takes the <see cref="RaceStory"/> then, before the result
/// screen opens seconds later. Places and gaps come from how far along the race each runner has
/// gone (whole laps, the waypoints of this lap and the way to the next), a gap being that
/// distance at the speed of the runner who must cover it. A revive takes the story back up.
/// </summary>
public class RaceStoryRecorder : Behaviour
{
    public PathFollower? PlayerMover;
    public Opponent_AI_New?[] Runners = [];
    public int Laps = 1;
    public bool KnockOut;

    private float[] _along = [];
    private float _lapLength;
    private bool _taken;

    /// <summary>The story of the race so far ended, or null while it runs.</summary>
    public RaceStory? Story { get; private set; }

    protected override void Start() => MeasurePath();

    protected override void LateUpdate() => Watch();

    /// <summary>
    /// Takes the story if the race has just ended. Called each frame, and by a result screen as it
    /// opens: a loss at the line opens its screen within the crossing itself.
    /// </summary>
    public void Watch()
    {
        string reason = Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);
        bool won = eliminator.complete_on_eliminate;
        bool lost = reason != FailureReasons.NoReason && reason != FailureReasons.Waiting;
        if (_taken && !won && !lost)
        {
            // Revived: the race goes on, and so does its story.
            _taken = false;
            Story = null;
        }

        if (!_taken && (won || lost))
        {
            _taken = true;
            Story = Take(won, reason);
        }
    }

    /// <summary>Units along the race the follower has come: laps, waypoints and the way from the last one.</summary>
    public float Progress(PathFollower mover)
    {
        ArgumentNullException.ThrowIfNull(mover);
        int count = _along.Length;
        if (count < 2)
        {
            return 0f;
        }

        long reached = mover.WaypointsReached;
        int at = (int)(reached % count);
        Vector3 from = mover.GetWaypoint(at);
        Vector3 to = mover.GetWaypoint((at + 1) % count);
        Vector3 segment = to - from;
        float length = segment.Length();
        float into = length > 0f ? Math.Clamp(Vector3.Dot(mover.Transform.Position - from, segment / length), 0f, length) : 0f;
        return ((reached / count) * _lapLength) + _along[at] + into;
    }

    private RaceStory Take(bool won, string reason)
    {
        float mine = Progress(PlayerMover!);
        int ahead = 0;
        int inRace = 1;
        float lead = float.MinValue;
        float leadSpeed = 0f;
        float behind = float.MinValue;
        float behindSpeed = 0f;
        foreach (Opponent_AI_New? runner in Runners)
        {
            if (!PositionCalculator.IsInRace(runner) || runner!.Mover is not { } mover)
            {
                continue;
            }

            inRace++;
            float theirs = Progress(mover);
            if (theirs > mine)
            {
                ahead++;
                if (theirs > lead)
                {
                    (lead, leadSpeed) = (theirs, mover.Speed);
                }
            }
            else if (theirs > behind)
            {
                (behind, behindSpeed) = (theirs, mover.Speed);
            }
        }

        bool lostAtLine = !won && reason == FailureReasons.YouLose;
        int place = won ? 1 : ahead + 1;
        if (lostAtLine)
        {
            // Last across in a knockout; behind the winner in a level.
            place = KnockOut ? inRace : Math.Max(2, place);
        }

        float? gap = won
            ? Gap(mine - behind, behindSpeed, behind > float.MinValue)
            : Gap(lead - mine, leadSpeed, lead > float.MinValue);
        int count = Math.Max(1, _along.Length);
        long reached = PlayerMover!.WaypointsReached;
        int lap = lostAtLine ? (int)Math.Round(reached / (double)count) : (int)(reached / count) + 1;
        return new RaceStory
        {
            Place = place,
            Field = 1 + Runners.Length,
            Seconds = Math.Max(0f, Time.TimeSinceSceneStart - CountdownCues.SetOff),
            GapSeconds = gap,
            Won = won,
            LeaderFinished = lostAtLine && !KnockOut,
            KnockOut = KnockOut,
            Lap = won ? Laps : Math.Clamp(lap, 1, Laps),
            Laps = Laps,
        };
    }

    // A runner standing still gives no time to measure by.
    private static float? Gap(float distance, float speed, bool found) => found && speed >= 1f ? distance / speed : null;

    private void MeasurePath()
    {
        int count = PlayerMover?.WaypointCount ?? 0;
        _along = new float[count];
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            _along[i] = total;
            total += Vector3.Distance(PlayerMover!.GetWaypoint(i), PlayerMover.GetWaypoint((i + 1) % count));
        }

        _lapLength = total;
    }
}
