using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Game.Race.Opponents;

/// <summary>Shows one of six opponent groups, drawn before the first frame; the other five stay as the scene has them.</summary>
public class OpponentChooser : Behaviour
{
    public GameObject? OpponentGroup1;
    public GameObject? OpponentGroup2;
    public GameObject? OpponentGroup3;
    public GameObject? OpponentGroup4;
    public GameObject? OpponentGroup5;
    public GameObject? OpponentGroup6;

    protected override void Start()
    {
        GameObject? group = Rng.Range(1, 7) switch
        {
            1 => OpponentGroup1,
            2 => OpponentGroup2,
            3 => OpponentGroup3,
            4 => OpponentGroup4,
            5 => OpponentGroup5,
            _ => OpponentGroup6,
        };
        group!.SetActive(true);
    }
}
