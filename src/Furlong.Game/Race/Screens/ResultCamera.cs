using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.Screens;

/// <summary>
/// On a result screen: while it is up, the camera that draws stands a little ahead of the
/// player's horse and to its side, looking back at it, so the scene behind the panels shows the
/// horse that ran the race rather than whatever the last camera move left in view. The card and the
/// panels cover the middle and the sides (on the right the record panel fills the place under the
/// cash panel), so the view is turned until the horse stands in the lower left, under the story
/// panel. It places the camera after the race's own camera moves each frame, and only while its
/// screen is shown.
/// </summary>
public class ResultCamera : Behaviour
{
    /// <summary>Where the eye stands from the horse, in the horse's own axes (right, up, forward).</summary>
    public static readonly Vector3 EyeOffset = new(-5f, 3.2f, 9.5f);

    /// <summary>How high on the horse the eye looks.</summary>
    public const float LookHeight = 1.3f;

    /// <summary>Where the horse stands in the view: a share of the half-width to the right (less than 0: to the left) and of the half-height down.</summary>
    public static readonly Vector2 HorseInView = new(-0.65f, 0.74f);

    public Transform? Horse;

    protected override void LateUpdate()
    {
        if (Horse is null || GameObject.Scene is not { } scene || Camera.FindActive(scene) is not { } eye)
        {
            return;
        }

        Vector3 at = Horse.Position;
        Vector3 forward = Flat(Horse.Forward);
        Vector3 right = new(forward.Z, 0f, -forward.X);
        eye.Transform.Position = at + (right * EyeOffset.X) + (Vector3.UnitY * EyeOffset.Y) + (forward * EyeOffset.Z);
        eye.Transform.LookAt(at + (Vector3.UnitY * LookHeight));

        // Turn left and up by the angles that put the horse at its place in the view.
        float tanHalf = MathF.Tan(eye.FieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;
        float yaw = MathF.Atan(HorseInView.X * tanHalf * aspect) * 180f / MathF.PI;
        float pitch = MathF.Atan(HorseInView.Y * tanHalf) * 180f / MathF.PI;
        eye.Transform.Rotate(-pitch, -yaw, 0f);
    }

    // The horse's heading along the ground; a horse tipped over still has one.
    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        float length = flat.Length();
        return length > 1e-4f ? flat / length : Vector3.UnitZ;
    }
}
