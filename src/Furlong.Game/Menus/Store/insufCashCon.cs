using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.Store;

/// <summary>
/// The notice that the cash is short: it appears in full colour, fades out and goes away after
/// 2.5 s. Showing it again (off and on) starts it over.
/// </summary>
public class insufCashCon : Behaviour
{
    public Image? MyImage;

    /// <summary>The colour now.</summary>
    public Color MyColor;

    /// <summary>The full colour.</summary>
    public Color MyColor2 = Color.White;

    protected override void OnEnable()
    {
        CancelInvoke();
        MyColor = MyColor2;
        Invoke(nameof(DisableMe), 2.5f);
    }

    protected override void Update()
    {
        MyColor = MyColor with { A = Mathf.Lerp(MyColor.A, 0f, Time.DeltaTime * 1.25f) };
        if (MyImage is not null)
        {
            MyImage.Color = MyColor;
        }
    }

    public void DisableMe() => GameObject.SetActive(false);

    protected override void OnDisable()
    {
        CancelInvoke();
        MyColor = MyColor2;
    }
}
