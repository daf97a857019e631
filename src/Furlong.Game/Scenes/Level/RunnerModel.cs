using Furlong.Engine.Core;
using Furlong.Game.Content.Models;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Puts a jointed horse and jockey from the content kit under a model object, ready for the gait
/// clips: see <see cref="HorseModelObjects"/> (the parts hang from a "Gait" pivot; the animated
/// joints stay separate and the rest is folded into them, colours baked).
/// </summary>
public static class RunnerModel
{
    public static void Build(GameObject model, HorseLook look) => HorseModelObjects.Build(model, look);
}
