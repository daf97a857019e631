/*
 * Makes one object for each entry in TrackFlags.Cloths and returns their FlagWave components in
 * the same order. The cloths share one white material, since their colour is baked into the mesh.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Trackside;

/// <summary>The flags' cloths, each its own object so the wind can move it; the poles stay in the baked scenery.</summary>
public static class WavingFlags
{
    public static IReadOnlyList<FlagWave> Build()
    {
        var root = new GameObject("FlagCloths");
        var material = new Material("FlagCloth", Color.White);
        var tinted = new Dictionary<Color, Mesh>();
        var flags = new List<FlagWave>();
        IReadOnlyList<(Vector3 At, Quaternion Turn, Color Colour)> cloths = TrackFlags.Cloths;
        for (int i = 0; i < cloths.Count; i++)
        {
            (Vector3 at, Quaternion turn, Color colour) = cloths[i];
            // Cloths of equal colour share one tinted mesh, made when that colour first turns up.
            if (!tinted.TryGetValue(colour, out Mesh? mesh))
            {
                mesh = MeshBuilder.Tinted(TrackFlags.ClothMesh, colour, "FlagCloth");
                tinted[colour] = mesh;
            }

            var cloth = new GameObject("FlagCloth", root.Transform);
            cloth.Transform.Position = at;
            // FlagWave.Start stores this rotation as the rest pose it swings about, so it must be
            // set before Start runs.
            cloth.Transform.Rotation = turn;
            MeshRenderer renderer = cloth.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            FlagWave wave = cloth.AddComponent<FlagWave>();
            // Phases step by 1.7 radians (0, 1.7, 3.4), which keeps neighbouring flags out of
            // step.
            wave.Phase = i * 1.7f;
            flags.Add(wave);
        }

        return flags;
    }
}
