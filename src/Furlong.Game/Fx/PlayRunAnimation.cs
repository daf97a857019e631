using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>
/// A marker the scenes may put on a runner; it does nothing by itself (the runners' gaits come
/// from their animation controllers).
/// </summary>
[NotInAnyScene("does nothing by design")]
public class PlayRunAnimation : Behaviour
{
}
