using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Ghost;

/// <summary>
/// Carries the ghost horse along the player's best run, frame by frame from the race's first frame,
/// between the run's samples; hidden once the run is over. It is drawn only: no collider, no tag, no
/// runner, nothing else in the race sees it.
/// </summary>
[NotInAnyScene("no scene builds it: the race recorder adds it to a level or knockout race once the player has a best run")]
public sealed class GhostRider : Behaviour
{
    /// <summary>x, y, z and heading every <see cref="Step"/> frames (the replay's ghost track).</summary>
    public float[] Track = [];

    public int Step = 2;

    public int Stride = 4;

    /// <summary>The model shown; hidden once the track is done.</summary>
    public GameObject? Body;

    /// <summary>The soft hoofbeat; it runs while the ghost gallops and the race is not stopped.</summary>
    public Engine.Audio.AudioSource? Hooves;

    private long _frame;

    protected override void Update()
    {
        _frame++;
        int samples = Track.Length / Stride;
        float at = (_frame - 1) / (float)Step;
        if (samples == 0 || at > samples - 1)
        {
            Body?.SetActive(false);
            Hooves?.Stop();
            return;
        }

        int i = (int)at;
        int j = Math.Min(i + 1, samples - 1);
        float t = at - i;
        var a = new Vector3(Track[i * Stride], Track[(i * Stride) + 1], Track[(i * Stride) + 2]);
        var b = new Vector3(Track[j * Stride], Track[(j * Stride) + 1], Track[(j * Stride) + 2]);
        Transform.Position = Vector3.Lerp(a, b, t);
        Transform.EulerAngles = new Vector3(0f, LerpAngle(Track[(i * Stride) + 3], Track[(j * Stride) + 3], t), 0f);
        Gallop(Vector3.DistanceSquared(a, b) > 1e-4f && Time.TimeScale > 0f);
    }

    private void Gallop(bool moving)
    {
        if (Hooves is null || moving == Hooves.IsPlaying)
        {
            return;
        }

        if (moving)
        {
            Hooves.Play();
        }
        else
        {
            Hooves.Pause();
        }
    }

    private static float LerpAngle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + (delta * t);
    }
}
