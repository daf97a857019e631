using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Scenes.Preview;

/// <summary>
/// Flies the camera round the race track above the running line at a steady speed, looking a
/// stretch ahead, so a lap of the scenery can be watched (and screenshotted) without riding it.
/// </summary>
public sealed class TrackFlyover : Behaviour
{
    public float Speed = 70f;
    public float Height = 14f;
    public float LookAhead = 60f;

    private Vector3[] _points = [];
    private float[] _distances = [];
    private float _travelled;

    protected override void Start()
    {
        _points = TrackLayout.Waypoints;
        _distances = new float[_points.Length + 1];
        for (int i = 1; i <= _points.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i % _points.Length]);
        }

        Place();
    }

    protected override void Update()
    {
        _travelled += Speed * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        Vector3 here = PointAt(_travelled) + new Vector3(0f, Height, 0f);
        Vector3 ahead = PointAt(_travelled + LookAhead);
        Transform.Position = here;
        Transform.Rotation = Rotation.LookRotation(ahead - here);
    }

    private Vector3 PointAt(float distance)
    {
        float lap = _distances[^1];
        float d = Mathf.Repeat(distance, lap);
        int i = 0;
        while (i < _points.Length - 1 && _distances[i + 1] < d)
        {
            i++;
        }

        float span = _distances[i + 1] - _distances[i];
        float t = span > 0f ? (d - _distances[i]) / span : 0f;
        return Vector3.Lerp(_points[i], _points[(i + 1) % _points.Length], t);
    }
}
