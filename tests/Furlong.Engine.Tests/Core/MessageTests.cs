/*
 * Checks which components a message sent by method name reaches. The constructor builds root (two
 * Probes), child below it (one) and bare below that (none), with the Probes writing to one shared
 * journal. The tests send a message and compare the journal's entries.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;

namespace Furlong.Engine.Tests.Core;

public sealed class MessageTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Journal _journal = new();
    private Probe _root = null!;
    private Probe _child = null!;
    private GameObject _bare = null!;

    public MessageTests()
    {
        _host.Scenes.LoadNow("t", _ =>
        {
            _root = Add("root", null);
            // The second Probe on the same object is what shows that one message reaches more than
            // one component.
            _root.GameObject.AddComponent(new Probe { Journal = _journal });
            _child = Add("child", _root.Transform);
            _bare = new GameObject("bare", _child.Transform);
        });
        // Building the scene has already written Awake and OnEnable entries, which would spoil the
        // exact comparisons.
        _journal.Clear();
    }

    public void Dispose() => _host.Dispose();

    private Probe Add(string name, Transform? parent) => (Probe)new GameObject(name, parent).AddComponent(new Probe { Journal = _journal });

    [Fact]
    public void SendMessage_calls_every_component_of_the_object_that_has_the_method()
    {
        _root.GameObject.SendMessage(nameof(Probe.Ping));

        Assert.Equal(["root.Ping", "root.Ping"], _journal.Entries);
    }

    [Fact]
    public void BroadcastMessage_reaches_the_object_and_its_descendants()
    {
        _root.GameObject.BroadcastMessage(nameof(Probe.Pong));

        Assert.Equal(["root.Pong", "root.Pong", "child.Pong"], _journal.Entries);
    }

    /// <summary>
    /// The Ping case uses a method that the Probes on root and child do have, so it also proves
    /// that a message does not climb to the parents.
    /// </summary>
    [Theory]
    [InlineData("OnPlayerHit", false)]
    [InlineData("OnPlayerHit", true)]
    [InlineData(nameof(Probe.Ping), false)]
    public void A_message_without_a_receiver_is_no_error(string message, bool broadcast)
    {
        if (broadcast)
        {
            _bare.BroadcastMessage(message);
        }
        else
        {
            _bare.SendMessage(message);
        }

        Assert.Empty(_journal.Entries);
        Assert.Equal(0, _host.Log.ErrorCount);
        Assert.Equal(0, _host.Log.WarningCount);
    }
}
