using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Game.Race.Player;

/// <summary>On the crash camera: each time it is switched on it moves to its set world position.</summary>
public class CrashCameraManagerCS : Behaviour
{
    public Vector3 Position;

    protected override void OnEnable() => Transform.Position = Position;
}
