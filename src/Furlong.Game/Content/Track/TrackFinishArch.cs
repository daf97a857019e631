using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>The arch over the finish line at waypoint 0, chequered on both faces, and the striped winning post by the inside rail.</summary>
public static class TrackFinishArch
{
    public const float PillarOffset = 9.4f;
    public const float Height = 8.2f;
    private const float BeamHeight = 1.3f;
    private const float Square = 0.65f;

    /// <summary>The banner under the beam: its centre's height above the line and its depth.</summary>
    public const float BannerCentreHeight = Height - (BeamHeight * 0.5f) - 1.2f;
    public const float BannerDepth = 0.25f;

    public static IReadOnlyList<Mesh> Build()
    {
        var at = TrackLayout.FinishLinePosition;
        var batch = new MeshBatch();
        var pillar = MeshBuilder.Box(new Vector3(0.9f, Height, 0.9f), TrackPalette.ArchPillar);
        batch.Add(pillar, at + new Vector3(-PillarOffset, Height * 0.5f, 0f), Color.White);
        batch.Add(pillar, at + new Vector3(PillarOffset, Height * 0.5f, 0f), Color.White);
        float span = 2f * PillarOffset + 0.9f;
        float beamY = Height - BeamHeight * 0.5f;
        batch.Add(MeshBuilder.Box(new Vector3(span, BeamHeight, 0.8f), TrackPalette.Chequer), at + new Vector3(0f, beamY, 0f), Color.White);
        batch.Add(MeshBuilder.Box(new Vector3(8f, 0.9f, BannerDepth), TrackPalette.ArchBanner), at + new Vector3(0f, BannerCentreHeight, 0f), Color.White);

        // Two rows of white squares on each face; the beam's own black shows between them.
        var chequer = new MeshWriter();
        int across = (int)(span / Square);
        float left = -across * Square * 0.5f;
        foreach (float face in (float[])[-1f, 1f])
        {
            float z = at.Z + face * 0.41f;
            for (int row = 0; row < 2; row++)
            {
                for (int i = row % 2; i < across; i += 2)
                {
                    float x0 = left + i * Square, x1 = x0 + Square;
                    float y0 = beamY - Square + row * Square, y1 = y0 + Square;
                    if (face < 0f)
                    {
                        chequer.AddFlatQuad(new(x0, y0, z), new(x0, y1, z), new(x1, y1, z), new(x1, y0, z), TrackPalette.LaneLine);
                    }
                    else
                    {
                        chequer.AddFlatQuad(new(x0, y0, z), new(x1, y0, z), new(x1, y1, z), new(x0, y1, z), TrackPalette.LaneLine);
                    }
                }
            }
        }

        batch.Add(chequer, "chequer");

        // The winning post: red and white bands topped by a disc facing the runners.
        var band = MeshBuilder.Cylinder(0.12f, 0.5f, 8, flat: true);
        var post = at + new Vector3(-(TrackLayout.RailOffset + 0.6f), 0f, 0f);
        for (int k = 0; k < 8; k++)
        {
            batch.Add(band, post + new Vector3(0f, 0.25f + 0.5f * k, 0f), k % 2 == 0 ? TrackPalette.PostRed : TrackPalette.Rail);
        }

        var disc = MeshBuilder.Cylinder(0.55f, 0.12f, 14, flat: true);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        batch.Add(disc, post + new Vector3(0f, 4.5f, 0f), facing, Vector3.One, TrackPalette.PostRed);
        batch.Add(disc, post + new Vector3(0f, 4.5f, 0f), facing, new Vector3(0.6f, 1.2f, 0.6f), TrackPalette.Rail);
        return batch.Build("FinishArch");
    }
}
