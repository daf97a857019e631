using Furlong.Engine.Core;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

/// <summary>Takes another object with it: when this object is switched off, <see cref="root"/> is destroyed.</summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class Destroy_disable : Behaviour
{
    public GameObject? root;

    protected override void OnDisable()
    {
        if (root is not null)
        {
            GameObject.Destroy(root);
        }
    }
}
