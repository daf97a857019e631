using System.Collections.Concurrent;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Themes;

/// <summary>
/// The scenery themes add to the track: the back straight's farmland and village, which every race
/// has, and the set of its own theme. Each set is baked once per run (merged into ground cells, so
/// a cell is one draw) and shared by every scene that shows it.
/// </summary>
public static class ThemeScenery
{
    /// <summary>Cells as large as the track's own scenery cells.</summary>
    public const float Cell = 75f;

    private static readonly Lazy<PropSet> s_backStraight = new(() => Bake("BackStraight", BackStraightProps.Build));
    private static readonly ConcurrentDictionary<ThemeProps, Lazy<PropSet>> s_sets = new();

    /// <summary>Adds the back straight's scenery and the theme's own to the scene being built.</summary>
    public static void Build(SceneTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var root = new GameObject("ThemeScenery");
        Place(root, s_backStraight.Value, theme);
        if (theme.Props != ThemeProps.None)
        {
            Place(root, SetOf(theme.Props), theme);
        }
    }

    /// <summary>Bakes a set now if no one has yet (on any thread).</summary>
    public static void Prepare(SceneTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        _ = s_backStraight.Value;
        if (theme.Props != ThemeProps.None)
        {
            _ = SetOf(theme.Props);
        }
    }

    /// <summary>The lit and glowing meshes of one theme's set, baked on first use.</summary>
    internal static PropSet SetOf(ThemeProps props) =>
        s_sets.GetOrAdd(props, p => new Lazy<PropSet>(() => Bake(p.ToString(), () => ThemePropSets.Build(p)))).Value;

    private static void Place(GameObject root, PropSet set, SceneTheme theme)
    {
        // The theme's own colours (blossom, autumn leaves) are its choice: only the shared country is repainted.
        var lit = new Material("ThemeProps", Color.White) { Greenery = set == s_backStraight.Value ? theme.Greenery : Color.Clear };
        // Lamps glow whatever the light: bright at night, a warm dot by day.
        var glow = new Material("ThemeLamps", theme.Night ? Color.White : new Color(0.85f, 0.82f, 0.7f)) { Unlit = true };
        Add(root, set.Lit, lit);
        Add(root, set.Glow, glow);
    }

    private static void Add(GameObject root, IReadOnlyList<Mesh> meshes, Material material)
    {
        for (int i = 0; i < meshes.Count; i++)
        {
            var piece = new GameObject(meshes[i].Name, root.Transform);
            MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[i];
            renderer.Material = material;
            renderer.IsStatic = true;
        }
    }

    private static PropSet Bake(string name, Func<(MeshBatch Lit, MeshBatch Glow)> build)
    {
        (MeshBatch lit, MeshBatch glow) = build();
        return new PropSet(
            lit.PartCount == 0 ? [] : MeshChunker.Chunk(lit.Build(name), Cell, name),
            glow.PartCount == 0 ? [] : MeshChunker.Chunk(glow.Build(name + "Glow"), Cell, name + "Glow"));
    }
}

/// <summary>One baked set of theme scenery: what the light falls on, and the lamps that shine by themselves.</summary>
internal sealed record PropSet(IReadOnlyList<Mesh> Lit, IReadOnlyList<Mesh> Glow);
