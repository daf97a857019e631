using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Trackside;

/// <summary>
/// A flag in the wind: it swings round its pole and its cloth flutters, each flag out of step with
/// the next. Driven by the scene's clock alone (no random numbers), so it changes nothing a race reads.
/// </summary>
public sealed class FlagWave : Behaviour
{
    /// <summary>Radians either way the cloth swings about its pole.</summary>
    public const float Swing = 0.22f;

    public float Phase;

    private Quaternion _rest;
    private bool _started;

    protected override void Start()
    {
        _rest = Transform.LocalRotation;
        _started = true;
    }

    protected override void Update()
    {
        if (!_started)
        {
            return;
        }

        float t = (float)Time.TimeSinceSceneStart;
        float swing = (MathF.Sin((t * 1.3f) + Phase) * Swing) + (MathF.Sin((t * 3.1f) + (Phase * 2f)) * Swing * 0.3f);
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, swing);
        float flutter = 1f + (0.06f * MathF.Sin((t * 9f) + Phase));
        Transform.LocalScale = new Vector3(flutter, 1f, 1f + (0.5f * (flutter - 1f)));
    }
}
