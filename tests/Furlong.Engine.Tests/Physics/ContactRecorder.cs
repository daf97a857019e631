using Furlong.Engine.Core;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

/// <summary>Writes down the contacts its object is told about, by the other collider's object name.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Triggers { get; } = new();

    public List<string> Collisions { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add(other.GameObject.Name);

    protected internal override void OnCollisionEnter(Collision collision) => Collisions.Add(collision.GameObject.Name);
}
