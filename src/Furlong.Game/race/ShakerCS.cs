using Furlong.Engine.Core;

namespace Furlong.Game.race;

/// <summary>
/// The mount's hit shake. The collision detector starts a shake by setting <see cref="shake"/>
/// (seconds of shaking left).
/// </summary>
public class ShakerCS : Behaviour
{
    public float shake = 1f;
}
