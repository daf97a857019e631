using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

/// <summary>
/// Bound to a control: switches <see cref="Rod1"/> and <see cref="Rod2"/> off and on again, so
/// whatever they do when shown starts over. It works five times per program run.
/// </summary>
[NotInAnyScene("named by the game; no scene of this build puts it on an object")]
public class EnableOnTimeScale1 : Behaviour
{
    /// <summary>Presses that still work: <see cref="ClickNumber"/> runs from 1 to this.</summary>
    public const int LastClick = 5;

    private static readonly ProgramLocal<int> s_clickNumber = new(1);

    public GameObject? Rod1;
    public GameObject? Rod2;

    /// <summary>Counts the presses of this program run, from 1.</summary>
    public static int ClickNumber
    {
        get => s_clickNumber.Value;
        set => s_clickNumber.Value = value;
    }

    public void OnAdClicked()
    {
        if (ClickNumber > LastClick)
        {
            return;
        }

        ClickNumber++;
        Rod1!.SetActive(false);
        Rod2!.SetActive(false);
        Rod1.SetActive(true);
        Rod2.SetActive(true);
    }
}
