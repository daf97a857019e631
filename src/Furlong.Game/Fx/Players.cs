using Furlong.Engine.Core;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Fx;

/// <summary>The animation player on a behaviour's own object, which the clip-playing members need.</summary>
internal static class Players
{
    public static EngineAnimation Own(Behaviour owner) => owner.GetComponent<EngineAnimation>()
        ?? throw new InvalidOperationException($"{owner.Name}: {owner.GetType().Name} needs an animation player on its object.");
}
