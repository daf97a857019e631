using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Game.Common;

namespace Furlong.Game.Content.Clips;

public static partial class CameraClips
{
    // Where the mount runs relative to the carrying object once it moves: its body follows that
    // object about a fifth of a second behind, so about 10 units back at full speed, 20 in a boost.
    private static readonly Vector3 s_runningMount = new(0f, 1.7f, -10f);
    private static readonly Vector3 s_boostingMount = new(0f, 1.6f, -20f);

    // The director's own opening: in from the front left, up over the runner beside the mount, and down behind it.
    private static AnimationClip DirectorOpening() => Opening(DirectorOpeningLength)
        .At(0f, new Vector3(-6f, 3f, 10f))
        .At(1.0f, new Vector3(-11f, 8f, 3f))
        .At(2.0f, new Vector3(-7f, 7.5f, -11f))
        .At(DirectorOpeningLength, ChasePosition)
        .Build(ClipNames.HorseStartCamAnimation1);

    // A close look at the horse's face, then round its right side and up behind it.
    private static AnimationClip Opening3() => Opening()
        .At(0f, new Vector3(0.5f, 2.3f, 8f))
        .At(1.2f, new Vector3(8f, 6.5f, 6.5f))
        .At(2.3f, new Vector3(9f, 8f, -7f))
        .At(OpeningLength, ChasePosition)
        .Build(ClipNames.StartCamAnim3);

    // The same round the left side.
    private static AnimationClip Opening9() => Opening()
        .At(0f, new Vector3(-0.5f, 2.3f, 8f))
        .At(1.2f, new Vector3(-8f, 6.5f, 6.5f))
        .At(2.3f, new Vector3(-9f, 8f, -7f))
        .At(OpeningLength, ChasePosition)
        .Build(ClipNames.StartCamAnim9);

    // A crane shot: high over the start, coming down behind the mount.
    private static AnimationClip Opening10() => Opening()
        .At(0f, new Vector3(0f, 32f, -2f))
        .At(1.6f, new Vector3(0f, 18f, -10f))
        .At(OpeningLength, ChasePosition)
        .Build(ClipNames.StartCamAnim10);

    // Low from the front right, sweeping out and round behind.
    private static AnimationClip Opening11() => Opening()
        .At(0f, new Vector3(7f, 1.6f, 12f))
        .At(1.4f, new Vector3(11f, 6.5f, 6f))
        .At(2.5f, new Vector3(8f, 7f, -9f))
        .At(OpeningLength, ChasePosition)
        .Build(ClipNames.StartCamAnim11);

    // Far down the track, rushing in and over the mount's head, a little to the right so the turn is smooth.
    private static AnimationClip Opening12() => Opening()
        .At(0f, new Vector3(0f, 3.5f, 34f))
        .At(1.3f, new Vector3(1.5f, 9f, 12f))
        .At(2.2f, new Vector3(3.5f, 12f, -2f))
        .At(OpeningLength, ChasePosition)
        .Build(ClipNames.StartCamAnim12);

    // Down at the hind hooves, rising up and back.
    private static AnimationClip Opening13() => Opening()
        .At(0f, new Vector3(-2.6f, 1.3f, -7.5f))
        .At(1.6f, new Vector3(-5f, 3.5f, -13f))
        .At(OpeningLength, ChasePosition)
        .Build(ClipNames.StartCamAnim13);

    // Three quarters of a circle, high: from the front right across the front, down the left side, behind.
    private static AnimationClip Opening15() => Opening()
        .At(0f, new Vector3(7f, 7f, 10f))
        .At(1.1f, new Vector3(-6f, 6f, 10f))
        .At(2.2f, new Vector3(-10f, 7f, -6f))
        .At(OpeningLength, ChasePosition)
        .Build(ClipNames.StartCamAnim15);

    // Every opening frames the standing mount and ends on the chase place's own look.
    private static CameraMove Opening(float length = OpeningLength) =>
        new CameraMove().Looking(0f, MountCentre).Looking(length - 1.2f, MountCentre).Looking(length, ChaseTarget);

    // Pulled far back and low, so the mount, running ahead of the camera's carrier's lag, streaks away down the track.
    private static AnimationClip Boost() => new CameraMove()
        .At(0f, ChasePosition, hold: true)
        .At(0.5f, new Vector3(0f, 5f, -32f), hold: true)
        .At(5.6f, new Vector3(0f, 5.4f, -31f), hold: true)
        .At(BoostLength, ChasePosition, hold: true)
        .Looking(0f, ChaseTarget)
        .Looking(0.5f, s_boostingMount)
        .Looking(5.6f, s_boostingMount)
        .Looking(BoostLength, ChaseTarget)
        .Build(ClipNames.CamAnimation12_BoostNew);

    // Round to the front right, low, looking back at the horse in slow motion, then home again.
    private static AnimationClip Slow() => new CameraMove()
        .At(0f, ChasePosition, hold: true)
        .At(0.55f, new Vector3(9f, 3.4f, -10f))
        .At(1.0f, new Vector3(5.5f, 2.6f, -1f), hold: true)
        .At(2.0f, new Vector3(4.8f, 2.9f, -2f), hold: true)
        .At(2.5f, new Vector3(9f, 3.6f, -11f))
        .At(SlowLength, ChasePosition, hold: true)
        .Looking(0f, ChaseTarget)
        .Looking(0.4f, s_runningMount)
        .Looking(2.6f, s_runningMount)
        .Looking(SlowLength, ChaseTarget)
        .Build(ClipNames.CamAnimation9_Slow);

    // Out to one side and round to the front of the winner as it eases up, and hold there.
    private static AnimationClip RaceComplete(string name, float side) => new CameraMove()
        .At(0f, ChasePosition)
        .At(1.5f, new Vector3(side * 12f, 4.5f, -6f))
        .At(RaceCompleteLength, new Vector3(side * 8f, 3.2f, 4f), hold: true)
        .Looking(0f, ChaseTarget)
        .Looking(1f, s_runningMount)
        .Build(name, endYaw: side * -146f);
}
