using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// On a hurdle root whose first three children are its rods. When the player's mount runs into
/// a rod the rods are re-tagged at once (so neither the mount nor the opponents' look-ahead
/// treat them as a hurdle again), pushed down a moment later and, if asked, the whole hurdle is
/// replaced by a fresh one.
/// </summary>
public class RodForceApplier : Behaviour
{
    public bool ApplyForceOnChildOnHit = true;
    public bool ChangeTag = true;
    public bool InstantiateCloneOnHit;

    /// <summary>The replacement: a template to copy, or (with <see cref="is_Enable_Next"/>) a waiting inactive hurdle.</summary>
    public GameObject? HurdlePrefab;

    public bool HitByPlayer;
    public bool is_Enable_Next;

    // Downward pushes of rods 0, 1 and 2: the top rod falls hardest.
    private static readonly float[] RodForces = [25f, 20f, 15f];

    /// <summary>Called by the mount's collision detector when it touches one of the rods.</summary>
    public void AddForceToHurdleRods()
    {
        HitByPlayer = true;
        if (ApplyForceOnChildOnHit)
        {
            Invoke(nameof(AddForce), 0.15f);
        }

        if (ChangeTag)
        {
            for (int i = 0; i < RodForces.Length && i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).GameObject.Tag = Tags.NotHurdle;
            }
        }

        if (InstantiateCloneOnHit)
        {
            Invoke(nameof(CreateNewHurdle), 5f);
        }
    }

    public void AddForce()
    {
        Vector3 up = Transform.Up;
        for (int i = 0; i < RodForces.Length && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponent<Rigidbody>()?.AddForce(-up * RodForces[i]);
        }
    }

    public void CreateNewHurdle()
    {
        if (HurdlePrefab is null)
        {
            Log.Info("Please Assign Hurdle Prefab in Inspector!");
            return;
        }

        if (is_Enable_Next)
        {
            HurdlePrefab.SetActive(true);
        }
        else
        {
            GameObject.Instantiate(HurdlePrefab, Transform.Position, Transform.Rotation);
        }

        // Children 0 to 2 are the rods; take them from the end so the indices stay put.
        for (int i = Math.Min(RodForces.Length, Transform.ChildCount) - 1; i >= 0; i--)
        {
            GameObject.Destroy(Transform.GetChild(i).GameObject);
        }

        Invoke(nameof(destroy_this), 0.2f);
    }

    public void destroy_this() => GameObject.Destroy(GameObject);

    // A hurdle template may name itself as its replacement. The copier points references inside
    // the copied tree at the copies; the copy must go on naming the template, not itself.
    protected override void OnCloned(Component original)
    {
        if (original is RodForceApplier source && source.HurdlePrefab is not null && ReferenceEquals(source.HurdlePrefab, source.GameObject))
        {
            HurdlePrefab = source.HurdlePrefab;
        }
    }
}
