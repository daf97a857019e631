using Furlong.Engine.Rendering;

namespace Furlong.Game.race;

/// <summary>A runner's colour: a new one of six materials on its renderer before the first frame and each time it is shown.</summary>
public class OppCarColorManagerCS : ColorChooser
{
    protected override void OnEnable() => ChooseRandomColor();

    protected override void Start() => ChooseRandomColor();

    protected override void Apply(Material material) => OwnRenderer.Material = material;
}
