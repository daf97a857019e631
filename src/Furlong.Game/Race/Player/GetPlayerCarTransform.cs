using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Game.Race.Player;

/// <summary>
/// Follows the lane movement of another object under the same parent: takes its local x and z
/// and its local angles, keeps its own height. Runs again after every update, so it never lags a
/// frame behind what moved the other object.
/// </summary>
public class GetPlayerCarTransform : Behaviour
{
    public GameObject? CarLAnePlayer;

    protected override void Update() => Copy();

    protected override void LateUpdate() => Copy();

    private void Copy()
    {
        Transform source = CarLAnePlayer!.Transform;
        Vector3 from = source.LocalPosition;
        Transform.LocalPosition = new Vector3(from.X, Transform.LocalPosition.Y, from.Z);
        Transform.LocalEulerAngles = source.LocalEulerAngles;
    }
}
