/*
 * Hangs two quads at the finish line, one for each direction of view. Each call to Build makes a
 * new root, material and pair of objects, while the lettering texture and quad mesh are static and
 * shared by both faces.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Trackside;

/// <summary>"FINISH" written on both faces of the banner under the finish arch's beam.</summary>
public static class FinishBanner
{
    public const float Width = 7.6f;
    public const float Height = 0.8f;

    /// <summary>
    /// The texture is 8:1 and the quad 7.6 by 0.8, or 9.5:1, so the letters come out about 1.19
    /// times wider than drawn.
    /// </summary>
    private static readonly ProceduralTexture s_words =
        ProceduralTexture.TextBoard("FINISH", TrackPalette.LaneLine, TrackPalette.ArchBanner, TrackPalette.LaneLine, width: 512, height: 64);

    private static readonly Mesh s_face = MeshBuilder.Custom("FinishBanner",
        [new(-Width * 0.5f, -Height * 0.5f, 0f), new(-Width * 0.5f, Height * 0.5f, 0f), new(Width * 0.5f, Height * 0.5f, 0f), new(Width * 0.5f, -Height * 0.5f, 0f)],
        [0, 1, 2, 0, 2, 3],
        uvs: [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        normals: [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);

    public static void Build()
    {
        var root = new GameObject("FinishBanner");
        var material = new Material("FinishBanner", Color.White) { Texture = s_words };
        Vector3 at = TrackLayout.FinishLinePosition + new Vector3(0f, TrackFinishArch.BannerCentreHeight, 0f);
        foreach (float face in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var side = new GameObject(face < 0f ? "FinishBannerFront" : "FinishBannerBack", root.Transform);
            // Each face stands 0.02 beyond half of BannerDepth, so it does not share a plane with
            // a surface at that depth and flicker against it. Turning the back, rather than
            // mirroring it, keeps its words readable.
            side.Transform.Position = at + new Vector3(0f, 0f, face * (TrackFinishArch.BannerDepth * 0.5f + 0.02f));
            // The front faces the runners coming up the straight (towards −Z); the back is turned round.
            side.Transform.Rotation = face < 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            MeshRenderer renderer = side.AddComponent<MeshRenderer>();
            renderer.Mesh = s_face;
            renderer.Material = material;
            renderer.IsStatic = true;
        }
    }
}
