using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Content.Clips;
using Furlong.Game.Race.Player;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// The mount's small parts on a long straight path: a follower object carrying the running sound,
/// an inner object with the lane drift and lean, a body with the shaker, and a model with the gait
/// clips and their controller. The mount controller is there only for its two flags and the lane.
/// </summary>
public sealed class MountPartsRig : IDisposable
{
    public MountPartsRig(float speed = 0f, Action<MountPartsRig>? tune = null)
    {
        Test = new RaceTestHost();
        Test.Load("MountPartsTest", _ =>
        {
            var path = new GameObject("Path");
            for (int i = 0; i < 120; i++)
            {
                new GameObject("W" + i, path.Transform).Transform.Position = new Vector3(0f, 0f, i * 100f);
            }

            var cube = new GameObject("FirstCube");
            Follower = cube.AddComponent<PathFollower>();
            Follower.Path = path.Transform;
            Follower.Speed = speed;
            Running = cube.AddComponent<AudioSource>();
            Running.Mute = true;
            Sound = cube.AddComponent<PlayerCarSoundManagerCS>();
            Sound.CarSound = Running;

            Controller = new GameObject("PlayerCar").AddComponent<PlayerCarAI_CS>();
            Controller.Enabled = false;

            var inner = new GameObject("InnerCube", cube.Transform);
            inner.Transform.LocalPosition = new Vector3(0f, 2f, 3f);
            Lean = inner.AddComponent<InnerCubeRotPosManagerCS>();
            Lean.PCAI = Controller;
            Lean.ParentPathFollower = Follower;

            Body = new GameObject("Body");
            Shaker = Body.AddComponent<ShakerCS>();
            Shaker.PCAI = Controller;
            Shaker.shake = 0f;

            var model = new GameObject("Model", Body.Transform);
            Animation = model.AddComponent<EngineAnimation>();
            HorseClips.AddTo(Animation);
            Gait = model.AddComponent<PlayerAnimationController>();
            Gait.PlayerPathFollower = Follower;
            Gait.IdleAnimationName = Furlong.Game.Common.ClipNames.HorseIdle;
            Gait.WalkAnimationName = Furlong.Game.Common.ClipNames.HorseWalk;
            Gait.RunningAnimationName = Furlong.Game.Common.ClipNames.HorseGallop;
            Gait.JumpAnimationName = Furlong.Game.Common.ClipNames.HorseJump;
            tune?.Invoke(this);
        });
    }

    public RaceTestHost Test { get; }

    public PathFollower Follower { get; private set; } = null!;

    public AudioSource Running { get; private set; } = null!;

    public PlayerCarSoundManagerCS Sound { get; private set; } = null!;

    public PlayerCarAI_CS Controller { get; private set; } = null!;

    public InnerCubeRotPosManagerCS Lean { get; private set; } = null!;

    public GameObject Body { get; private set; } = null!;

    public ShakerCS Shaker { get; private set; } = null!;

    public EngineAnimation Animation { get; private set; } = null!;

    public PlayerAnimationController Gait { get; private set; } = null!;

    /// <summary>The clip at full weight, or "" while a fade is under way or nothing plays.</summary>
    public string FullClip
    {
        get
        {
            foreach (var state in Animation.States)
            {
                if (state.Enabled && state.Weight >= 0.999f)
                {
                    return state.Name;
                }
            }

            return "";
        }
    }

    public void Dispose() => Test.Dispose();
}
