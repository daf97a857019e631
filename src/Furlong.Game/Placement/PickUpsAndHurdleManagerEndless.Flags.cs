/*
 * Holds one flag per lap for the endless race's lap-end sets, reached by lap number through a
 * reading and a marking override. The two switches must pair each lap with the same field, or a
 * set would be marked under one lap and looked up under another. Nothing here clears a flag. The
 * 21 fields match LastSetLap, so raising that limit needs new fields and new cases in both
 * switches.
 */
namespace Furlong.Game.Placement;

// Flag k records that the set after lap k has been placed; each is set before its set runs.
public partial class PickUpsAndHurdleManagerEndless
{
    public bool once1;
    public bool once2;
    public bool once3;
    public bool once4;
    public bool once5;
    public bool once6;
    public bool once7;
    public bool once8;
    public bool once9;
    public bool once10;
    public bool once11;
    public bool once12;
    public bool once13;
    public bool once14;
    public bool once15;
    public bool once16;
    public bool once17;
    public bool once18;
    public bool once19;
    public bool once20;
    public bool once21;

    /// <summary>
    /// A lap outside 1 to 20 reads once21, so 0 or 22 gets lap 21's answer.
    /// </summary>
    protected override bool IsRowPlaced(int lap) => lap switch
    {
        1 => once1,
        2 => once2,
        3 => once3,
        4 => once4,
        5 => once5,
        6 => once6,
        7 => once7,
        8 => once8,
        9 => once9,
        10 => once10,
        11 => once11,
        12 => once12,
        13 => once13,
        14 => once14,
        15 => once15,
        16 => once16,
        17 => once17,
        18 => once18,
        19 => once19,
        20 => once20,
        _ => once21,
    };

    /// <summary>
    /// The default mirrors the one in IsRowPlaced: marking lap 22 would set once21, and lap 21
    /// would then read as placed too.
    /// </summary>
    protected override void MarkRowPlaced(int lap)
    {
        switch (lap)
        {
            case 1: once1 = true; break;
            case 2: once2 = true; break;
            case 3: once3 = true; break;
            case 4: once4 = true; break;
            case 5: once5 = true; break;
            case 6: once6 = true; break;
            case 7: once7 = true; break;
            case 8: once8 = true; break;
            case 9: once9 = true; break;
            case 10: once10 = true; break;
            case 11: once11 = true; break;
            case 12: once12 = true; break;
            case 13: once13 = true; break;
            case 14: once14 = true; break;
            case 15: once15 = true; break;
            case 16: once16 = true; break;
            case 17: once17 = true; break;
            case 18: once18 = true; break;
            case 19: once19 = true; break;
            case 20: once20 = true; break;
            default: once21 = true; break;
        }
    }
}
