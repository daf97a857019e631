using Furlong.Engine.Animation;
using Furlong.Engine.Audio;
using Furlong.Engine.Effects;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;

namespace Furlong.Engine.Hosting;

/// <summary>
/// The engine's built-in systems, in the order they run within a phase: path followers move
/// first so that the physics step of the same frame sees where they went, then bodies and
/// contacts; animation samples its players; particles and trails record the finished frame.
/// The UI's pointer handling runs after input (it only has an AfterInput step) and sound
/// positions advance at the end of the frame.
/// Every <see cref="GameHost"/> adds these itself when it is made.
/// </summary>
public static class EngineSystems
{
    public static void AddDefaults(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Systems.Add(new PathFollowerSystem());
        host.Systems.Add(new PhysicsWorld(host));
        host.Systems.Add(new AnimationSystem());
        host.Systems.Add(new UiSystem(host));
        host.Systems.Add(new AudioSystem());
        host.Systems.Add(new EffectsSystem(host));
    }
}
