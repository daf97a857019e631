using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// A headless program with a small scene for the track-object tests, and a stand-in for the
/// player's mount: a root named "PlayerCar" whose body is a kinematic box the test drives along +Z.
/// </summary>
internal sealed class ContactScene : IDisposable
{
    /// <summary>How far the body moves each frame while driven (30 units a second).</summary>
    public const float StepPerFrame = 0.5f;

    public static readonly Vector3 BodySize = new(1.2f, 2f, 2.4f);

    public ContactScene(string sceneName, Action<ContactScene> build, ulong seed = 1)
    {
        Host = new GameHost(new GameHostOptions { RethrowComponentExceptions = true, Seed = seed });
        Host.Scenes.LoadNow(sceneName, _ =>
        {
            Mount = new GameObject(ObjectNames.PlayerCar);
            Body = new GameObject("Body", Mount.Transform);
            Body.AddComponent<Rigidbody>().IsKinematic = true;
            BoxCollider box = Body.AddComponent<BoxCollider>();
            box.Size = BodySize;
            box.Center = new Vector3(0f, BodySize.Y / 2f, 0f);
            build(this);
        });
    }

    public GameHost Host { get; }

    public GameObject Mount { get; private set; } = null!;

    public GameObject Body { get; private set; } = null!;

    public void Frames(int frames) => Host.StepFrames(frames);

    public void Seconds(double seconds) => Host.StepFrames((int)Math.Round(seconds * 60));

    /// <summary>Puts the body at <paramref name="position"/> (its collider's bottom) and steps one frame.</summary>
    public void PlaceBody(Vector3 position)
    {
        Body.Transform.Position = position;
        Host.Step();
    }

    /// <summary>Drives the body along +Z from its place until it reaches <paramref name="z"/>, one step a frame.</summary>
    public void DriveTo(float z)
    {
        while (Body.Transform.Position.Z < z)
        {
            Body.Transform.Position += new Vector3(0f, 0f, StepPerFrame);
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
