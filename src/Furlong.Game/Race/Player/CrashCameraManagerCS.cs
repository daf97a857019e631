using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Player;

/// <summary>On the crash camera: each time it is switched on it moves to its set world position.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class CrashCameraManagerCS : Behaviour
{
    public Vector3 Position;

    protected override void OnEnable() => Transform.Position = Position;
}
