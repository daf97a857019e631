using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;

namespace Furlong.Game.Replays;

/// <summary>
/// The viewer's free camera: it circles the player's horse in the replayed race, turned and
/// zoomed by the viewer's keys, and stays on the horse while the race is paused (the viewer places
/// it every drawn frame, not the race).
/// </summary>
internal sealed class OrbitView
{
    private const float TurnPerFrame = 1.5f;
    private const float ZoomPerFrame = 0.25f;
    private const float MinDistance = 4f;
    private const float MaxDistance = 60f;

    private readonly Camera _camera;
    private Transform? _target;
    private float _yaw = 150f;
    private float _pitch = 18f;
    private float _distance = 14f;
    private int _turn;
    private int _tilt;
    private int _zoom;

    private OrbitView(Camera camera) => _camera = camera;

    /// <summary>Adds the camera to the replay's race (its program current), switched off.</summary>
    public static OrbitView AddTo(GameHost replay)
    {
        replay.MakeCurrent();
        var obj = new GameObject("ReplayOrbitCamera");
        Camera camera = obj.AddComponent<Camera>();
        camera.Depth = 50f;
        camera.FieldOfView = 50f;
        camera.FarClip = 900f;
        camera.Enabled = false;
        return new OrbitView(camera);
    }

    /// <summary>Held keys this frame: turn right, tilt up, move away (each -1, 0 or 1).</summary>
    public void Steer(int turn, int tilt, int zoom)
    {
        _turn = turn;
        _tilt = tilt;
        _zoom = zoom;
    }

    public void Place(GameHost replay, bool active)
    {
        replay.MakeCurrent();
        _camera.Enabled = active;
        if (!active)
        {
            return;
        }

        _target ??= GameObject.Find(ObjectNames.PlayerCar)?.Transform;
        if (_target is null)
        {
            return;
        }

        _yaw += _turn * TurnPerFrame;
        _pitch = Math.Clamp(_pitch + (_tilt * TurnPerFrame), 5f, 80f);
        _distance = Math.Clamp(_distance + (_zoom * ZoomPerFrame), MinDistance, MaxDistance);
        float yaw = _yaw * MathF.PI / 180f;
        float pitch = _pitch * MathF.PI / 180f;
        Vector3 focus = _target.Position + new Vector3(0f, 1.5f, 0f);
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * _distance;
        _camera.Transform.Position = focus + offset;
        _camera.Transform.LookAt(focus);
    }
}
