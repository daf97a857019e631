using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>
/// A marker the scenes may put on a runner; it does nothing by itself (the runners' gaits come
/// from their animation controllers).
/// </summary>
public class PlayRunAnimation : Behaviour
{
}
