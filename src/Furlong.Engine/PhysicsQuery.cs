using System.Numerics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Physics;

namespace Furlong.Engine;

/// <summary>The current program's physics: ray casts and the scene's ground and gravity.</summary>
public static class PhysicsQuery
{
    public const int DefaultRaycastLayers = PhysicsWorld.DefaultRaycastLayers;

    public const int AllLayers = PhysicsWorld.AllLayers;

    public static PhysicsWorld World => GameHost.Current.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("This program has no physics world.");

    /// <summary>The nearest hit along the ray from <paramref name="origin"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, maxDistance, out hit, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        World.Raycast(origin, direction, float.PositiveInfinity, out hit);

    /// <summary>Whether anything lies along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, maxDistance, out _, layerMask);

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The ground plane's height in the running scene (0 in every new scene).</summary>
    public static float GroundHeight
    {
        get => World.GroundHeight;
        set => World.GroundHeight = value;
    }
}
