using Furlong.Engine.Core;

namespace Furlong.Game.race;

/// <summary>
/// The player's place in the race, shown on the race screen controller's object. The race
/// screen controller switches it off in a race without opponents (except endless mode).
/// </summary>
public class PositionCalculator : Behaviour
{
}
