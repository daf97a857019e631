using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Menus.Selection;

/// <summary>
/// The lock over a level card: each time the card appears, the lock shows while the card's key
/// (named in the scene) is 0 and hides once it is 1. The lock takes presses, so a locked card's
/// controls cannot be reached through it.
/// </summary>
public class LevelButtonLockUIManager : Behaviour
{
    public GameObject? LockObject;

    /// <summary>The name of the lock key to read.</summary>
    public string PrefString = "Prefrences String";

    protected override void OnEnable()
    {
        int value = Prefs.GetInt(PrefString, 0);
        if (value is 0 or 1)
        {
            LockObject?.SetActive(value == 0);
        }
    }
}
