using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;

namespace Furlong.Bench;

/// <summary>Casts one look-ahead ray a frame from its runner, 18 units along its forward direction, as an opponent does.</summary>
internal sealed class LookAhead : Behaviour
{
    public int Hits { get; private set; }

    protected internal override void Update()
    {
        if (PhysicsQuery.Raycast(Transform.Position + new Vector3(0f, 0.58f, 0f), Transform.Forward, 18f, out RaycastHit _))
        {
            Hits++;
        }
    }
}
