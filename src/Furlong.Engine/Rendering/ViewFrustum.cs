using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>
/// The space a camera sees, as six planes facing inwards, in world coordinates. The renderer
/// skips whatever lies wholly outside: behind the camera, past the far clip or off the sides.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Plane _near;
    private readonly Plane _far;
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;

    public ViewFrustum(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        float tanV = MathF.Tan(verticalFovDegrees * 0.5f * MathF.PI / 180f);
        float tanH = tanV * aspect;
        _near = Through(forward, position + forward * near);
        _far = Through(-forward, position + forward * far);
        _left = Through(right + forward * tanH, position);
        _right = Through(-right + forward * tanH, position);
        _bottom = Through(up + forward * tanV, position);
        _top = Through(-up + forward * tanV, position);
    }

    /// <summary>The view of <paramref name="camera"/> on a screen <paramref name="aspect"/> times wider than high.</summary>
    public static ViewFrustum Of(Camera camera, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new ViewFrustum(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
    }

    /// <summary>False when the sphere lies wholly outside the view.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Side(_near, center) >= -radius && Side(_far, center) >= -radius &&
        Side(_left, center) >= -radius && Side(_right, center) >= -radius &&
        Side(_bottom, center) >= -radius && Side(_top, center) >= -radius;

    private static Plane Through(Vector3 inward, Vector3 point)
    {
        Vector3 n = Vector3.Normalize(inward);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    private static float Side(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;
}
