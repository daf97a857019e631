using Furlong.Engine.Core;

namespace Furlong.Game.Menus.Store;

/// <summary>Marks the store's door. The door is scenery: it takes part in nothing.</summary>
public class StoreDoorManager : Behaviour
{
}
