using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Store;

/// <summary>A button target that adds 10000 to the player's cash.</summary>
public class DummyCashAdder : Behaviour
{
    public const int Cash = 10000;

    public void AddCash() => Prefs.SetInt(PrefKeys.TOTAL_CASH, Prefs.GetInt(PrefKeys.TOTAL_CASH, 0) + Cash);
}
