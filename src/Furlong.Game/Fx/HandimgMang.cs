using Furlong.Engine.Core;

namespace Furlong.Game.Fx;

/// <summary>A pointing hand in two frames that swap every <see cref="DelayBW"/> seconds, for as long as it lives.</summary>
public class HandimgMang : Behaviour
{
    public GameObject? Hand1Img;
    public GameObject? Hand2Img;
    public float DelayBW = 1f;

    protected override void Start() => ActivateHand2();

    public void ActivateHand1()
    {
        Hand1Img!.SetActive(true);
        Hand2Img!.SetActive(false);
        Invoke(nameof(ActivateHand2), DelayBW);
    }

    public void ActivateHand2()
    {
        Hand1Img!.SetActive(false);
        Hand2Img!.SetActive(true);
        Invoke(nameof(ActivateHand1), DelayBW);
    }
}
