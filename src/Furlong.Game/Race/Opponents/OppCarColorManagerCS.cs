using Furlong.Engine.Rendering;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Opponents;

/// <summary>A runner's colour: a new one of six materials on its renderer before the first frame and each time it is shown.</summary>
public class OppCarColorManagerCS : ColorChooser
{
    protected override void OnEnable() => ChooseRandomColor();

    protected override void Start() => ChooseRandomColor();

    protected override void Apply(Material material) => OwnRenderer.Material = material;
}
