using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Game.Race.Player;

/// <summary>Pins its object to the local position it had before the first frame, undoing any drift within its parent.</summary>
public class FreezeMyPositionPlayer : Behaviour
{
    public Vector3 InitialPosition;

    protected override void Start() => InitialPosition = Transform.LocalPosition;

    protected override void Update() => Transform.LocalPosition = InitialPosition;
}
