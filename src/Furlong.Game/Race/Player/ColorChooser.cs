using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.Player;

/// <summary>
/// The colour choosers' common draw: six materials, and <see cref="CurrentColor"/>, 0 before the
/// first choice and then the number of the material in use. Each choice takes a material other
/// than the current one, so a runner never keeps its colour; the members differ in which renderer
/// receives it and when they choose.
/// </summary>
public abstract class ColorChooser : Behaviour
{
    public Material? Mat1;
    public Material? Mat2;
    public Material? Mat3;
    public Material? Mat4;
    public Material? Mat5;
    public Material? Mat6;
    public int CurrentColor;

    /// <summary>
    /// The number of the next material: any of the six before the first choice, otherwise one of
    /// the five others in ascending order (for 3: 1, 2, 4, 5, 6); 0 when <paramref name="current"/>
    /// is none of 0 to 6 and nothing should change.
    /// </summary>
    public static int NextColor(int current)
    {
        if (current == 0)
        {
            return Rng.Range(1, 7);
        }

        if (current is < 1 or > 6)
        {
            return 0;
        }

        int j = Rng.Range(1, 6);
        return j < current ? j : j + 1;
    }

    /// <summary>Gives the renderer a new material, never the one it has.</summary>
    public void ChooseRandomColor()
    {
        int next = NextColor(CurrentColor);
        if (next == 0)
        {
            return;
        }

        Apply(MaterialNumber(next));
        CurrentColor = next;
    }

    protected abstract void Apply(Material material);

    protected MeshRenderer OwnRenderer => GetComponent<MeshRenderer>()
        ?? throw new InvalidOperationException($"{Name}: a colour chooser needs a renderer on its object.");

    private Material MaterialNumber(int number) => (number switch
    {
        1 => Mat1,
        2 => Mat2,
        3 => Mat3,
        4 => Mat4,
        5 => Mat5,
        _ => Mat6,
    }) ?? throw new InvalidOperationException($"{Name}: material {number} of the colour chooser is not set.");
}
