using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// On a barrel group's root, whose first child is the current group of barrels. A hit group is
/// cleared away after 3 s and a fresh one stands in its place after 4 s; hits in between are
/// ignored, so one run through the barrels replaces them once. The root goes once the race is won.
/// </summary>
public class instantiate_barrel : Behaviour
{
    /// <summary>Template of a barrel group.</summary>
    public GameObject? barrel_grp;

    /// <summary>The template's transform, kept when a copy is made.</summary>
    public Transform? barrel_grp_transform;

    /// <summary>The group to remove on a hit; when not set, the root's first child is removed.</summary>
    public GameObject? current_barrel_grp;

    /// <summary>1: ready for a hit; 0: a replacement is pending.</summary>
    public int inst_no = 1;

    private static readonly Vector3 ReplacementScale = new(1.5f, 1.5f, 1.5f);

    protected override void Start() => InvokeRepeating(nameof(destroy_this), 20f, 2f);

    public void destroy_this()
    {
        if (LapCountManagerCS.isLevelComplete)
        {
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>Sent by the mount's collision detector to the hit barrel's root and its children.</summary>
    public void inst_prefab()
    {
        if (inst_no != 1)
        {
            return;
        }

        inst_no = 0;
        GameObject? old = current_barrel_grp;
        if (old is null && Transform.ChildCount > 0)
        {
            old = Transform.GetChild(0).GameObject;
        }

        GameObject.Destroy(old, 3f);
        Invoke(nameof(inst), 4f);
    }

    public void inst()
    {
        inst_no = 1;
        if (barrel_grp is null)
        {
            Log.Info("barrel_grp Prefab Not Found");
            return;
        }

        GameObject copy = GameObject.Instantiate(barrel_grp, Transform.Position, Transform.Rotation);
        barrel_grp_transform = barrel_grp.Transform;
        // Later copies come out at this size; the first keeps the template's own.
        barrel_grp.Transform.LocalScale = ReplacementScale;
        copy.Transform.SetParent(Transform);
    }
}
