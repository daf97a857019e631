using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// The jump sensor behind a hurdle. When the player's mount passes it, a moment later the
/// hurdle is rated: if its rods were not touched, a praise text shows and the clean jump is counted.
/// </summary>
public class ExcellentJumpManager : Behaviour
{
    /// <summary>The object tagged "JumpText" (found at start).</summary>
    public GameObject? ExcellentText;

    /// <summary>Its first child: the praise text.</summary>
    public GameObject? ExcellentText_obj;

    protected override void Start()
    {
        ExcellentText = GameObject.FindWithTag(Tags.JumpText);
        if (ExcellentText is not null && ExcellentText.Transform.ChildCount > 0)
        {
            ExcellentText_obj = ExcellentText.Transform.GetChild(0).GameObject;
        }
    }

    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision.Collider);

    private void OnContact(Collider other)
    {
        if (other.Transform.Root.GameObject.Name == ObjectNames.PlayerCar)
        {
            Invoke(nameof(checkHurdlesStatus), 1.25f);
        }
    }

    public void checkHurdlesStatus()
    {
        RodForceApplier? hurdle = Transform.Parent?.GameObject.GetComponent<RodForceApplier>();
        if (hurdle is not null && hurdle.HitByPlayer)
        {
            return;
        }

        GameObject? praise = ExcellentText_obj;
        if (praise is null && ExcellentText is not null && ExcellentText.Transform.ChildCount > 0)
        {
            praise = ExcellentText.Transform.GetChild(0).GameObject;
        }

        praise?.SetActive(true);
        Prefs.SetInt(PrefKeys.HurdlesCrossed, Prefs.GetInt(PrefKeys.HurdlesCrossed) + 1);
    }
}
