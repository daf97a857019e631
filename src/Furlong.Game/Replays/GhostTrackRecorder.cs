using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Replays;

/// <summary>Where the player's horse is every <see cref="Replay.GhostStep"/> frames, for the ghost of this run should it become the best.</summary>
internal sealed class GhostTrackRecorder
{
    private float[] _samples = new float[Replay.GhostStride * 4096];
    private int _count;
    private int _verified;
    private Transform? _laneBody;

    /// <summary>At the end of race frame <paramref name="frame"/> (from 1).</summary>
    public void Sample(long frame)
    {
        if ((frame - 1) % Replay.GhostStep != 0)
        {
            return;
        }

        Transform? horse = Horse();
        if (_count + Replay.GhostStride > _samples.Length)
        {
            Array.Resize(ref _samples, _samples.Length * 2);
        }

        if (horse is null)
        {
            // Keep the frames in step; the ghost holds its last place over a gap.
            if (_count >= Replay.GhostStride)
            {
                Array.Copy(_samples, _count - Replay.GhostStride, _samples, _count, Replay.GhostStride);
                _count += Replay.GhostStride;
            }

            return;
        }

        System.Numerics.Vector3 p = horse.Position;
        _samples[_count] = p.X;
        _samples[_count + 1] = p.Y;
        _samples[_count + 2] = p.Z;
        _samples[_count + 3] = horse.EulerAngles.Y;
        _count += Replay.GhostStride;
    }

    public float[] ToArray() => _samples.AsSpan(0, _count).ToArray();

    /// <summary>True while every sample taken equals the recorded track's (a playback on the recorded course).</summary>
    public bool Follows(float[] recorded)
    {
        int checkedTo = Math.Min(_count, recorded.Length);
        for (int i = _verified; i < checkedTo; i++)
        {
            if (BitConverter.SingleToInt32Bits(_samples[i]) != BitConverter.SingleToInt32Bits(recorded[i]))
            {
                return false;
            }
        }

        _verified = checkedTo;
        return true;
    }

    // The mount body on show under the lane body: it carries the jumps as well as the lanes.
    private Transform? Horse()
    {
        _laneBody ??= GameObject.Find(ObjectNames.PlayerCar)?.Transform is { ChildCount: > 0 } car ? car.GetChild(0) : null;
        if (_laneBody is null)
        {
            return null;
        }

        for (int i = 0; i < _laneBody.ChildCount; i++)
        {
            Transform child = _laneBody.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.Name.StartsWith(ObjectNames.PlayerCar, StringComparison.Ordinal))
            {
                // The model under the mount body is what a jump lifts.
                return child.ChildCount > 0 ? child.GetChild(0) : child;
            }
        }

        return _laneBody;
    }
}
