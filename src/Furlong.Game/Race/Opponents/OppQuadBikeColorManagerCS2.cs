using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Opponents;

/// <summary>
/// Recolours one part of a many-part model: the seventh material of its renderer's list. It
/// chooses only when told to (<see cref="ColorChooser.ChooseRandomColor"/>), never by itself.
/// </summary>
[NotInAnyScene("no runner model has seven materials")]
public class OppQuadBikeColorManagerCS2 : ColorChooser
{
    /// <summary>The list entry that takes the colour.</summary>
    public const int ColouredEntry = 6;

    /// <summary>The renderer's material list as last written back.</summary>
    public Material[] org = [];

    protected override void Apply(Material material)
    {
        MeshRenderer renderer = OwnRenderer;
        if (renderer.Materials.Count <= ColouredEntry)
        {
            throw new InvalidOperationException(
                $"{Name}: the renderer has {renderer.Materials.Count} materials; recolouring its seventh needs at least seven.");
        }

        org = [.. renderer.Materials];
        org[ColouredEntry] = material;
        renderer.Materials.Clear();
        renderer.Materials.AddRange(org);
    }
}
