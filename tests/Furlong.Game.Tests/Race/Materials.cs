using Furlong.Engine.Rendering;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

/// <summary>Six plain materials for a colour chooser, named Mat1 to Mat6.</summary>
public static class Materials
{
    public static void GiveSix(ColorChooser chooser)
    {
        (chooser.Mat1, chooser.Mat2, chooser.Mat3, chooser.Mat4, chooser.Mat5, chooser.Mat6) =
            (new Material("Mat1"), new Material("Mat2"), new Material("Mat3"), new Material("Mat4"), new Material("Mat5"), new Material("Mat6"));
    }
}
