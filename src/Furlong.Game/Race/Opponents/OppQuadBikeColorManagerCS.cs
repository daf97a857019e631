using Furlong.Engine.Rendering;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Opponents;

/// <summary>The same chooser as <see cref="OppCarColorManagerCS"/>, for the other runner models.</summary>
public class OppQuadBikeColorManagerCS : ColorChooser
{
    protected override void OnEnable() => ChooseRandomColor();

    protected override void Start() => ChooseRandomColor();

    protected override void Apply(Material material) => OwnRenderer.Material = material;
}
