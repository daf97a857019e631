using Furlong.Engine.Rendering;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Opponents;

/// <summary>A rider's silks: each time the rider is shown, its body and its helmet take the same new material.</summary>
public class DriverColorManagerOpp : ColorChooser
{
    public MeshRenderer? HelmetRenderer;

    protected override void OnEnable() => ChooseRandomColor();

    protected override void Apply(Material material)
    {
        OwnRenderer.Material = material;
        HelmetRenderer!.Material = material;
    }
}
