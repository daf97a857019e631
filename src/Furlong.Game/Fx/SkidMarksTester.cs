using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Game.Common;

namespace Furlong.Game.Fx;

/// <summary>
/// Hoof marks and their scrape on the bends: while the mount's follower is inside one of eight
/// waypoint ranges the marks show and, with sound on and the game running, the two scrape sounds
/// start (the second half a second after the first); outside them everything is off. The ranges
/// default to waypoint 1000, which no track reaches.
/// </summary>
public class SkidMarksTester : Behaviour
{
    public const int Unused = 1000;
    public const float SecondSoundAfter = 0.5f;

    public GameObject? TurningSkidMarks;
    public GameObject? TurningSkidMarksSound;
    public GameObject? TurningSkidMarksSound2;
    public PathFollower? PlayerPathFollower;
    public int Point1StartPos1 = Unused;
    public int Point1StartPos2 = Unused;
    public int Point2StartPos1 = Unused;
    public int Point2StartPos2 = Unused;
    public int Point3StartPos1 = Unused;
    public int Point3StartPos2 = Unused;
    public int Point4StartPos1 = Unused;
    public int Point4StartPos2 = Unused;
    public int Point5StartPos1 = Unused;
    public int Point5StartPos2 = Unused;
    public int Point6StartPos1 = Unused;
    public int Point6StartPos2 = Unused;
    public int Point7StartPos1 = Unused;
    public int Point7StartPos2 = Unused;
    public int Point8StartPos1 = Unused;
    public int Point8StartPos2 = Unused;

    protected override void Start() => OffSkidMarks();

    protected override void Update()
    {
        int w = PlayerPathFollower!.CurrentPoint;
        if (In(w, Point1StartPos1, Point1StartPos2) || In(w, Point2StartPos1, Point2StartPos2)
            || In(w, Point3StartPos1, Point3StartPos2) || In(w, Point4StartPos1, Point4StartPos2)
            || In(w, Point5StartPos1, Point5StartPos2) || In(w, Point6StartPos1, Point6StartPos2)
            || In(w, Point7StartPos1, Point7StartPos2) || In(w, Point8StartPos1, Point8StartPos2))
        {
            ShowSkidMarks();
        }
        else
        {
            OffSkidMarks();
        }
    }

    public void ShowSkidMarks()
    {
        TurningSkidMarks!.SetActive(true);
        if (Prefs.GetInt(PrefKeys.SOUND) == 1 && Prefs.GetInt(PrefKeys.IS_PAUSED) == 0)
        {
            // Asked again every frame in a bend; a sound already showing simply carries on.
            Invoke(nameof(PlaySkidSound1), 0f);
            Invoke(nameof(PlaySkidSound2), SecondSoundAfter);
        }
    }

    public void OffSkidMarks()
    {
        TurningSkidMarks!.SetActive(false);
        CancelInvoke();
        SourceOf(TurningSkidMarksSound!).Loop = false;
        SourceOf(TurningSkidMarksSound2!).Loop = false;
        TurningSkidMarksSound!.SetActive(false);
        TurningSkidMarksSound2!.SetActive(false);
    }

    public void PlaySkidSound1() => Loop(TurningSkidMarksSound!);

    public void PlaySkidSound2() => Loop(TurningSkidMarksSound2!);

    private static bool In(int waypoint, int first, int last) => waypoint >= first && waypoint <= last;

    // Showing the object starts its source.
    private static void Loop(GameObject sound)
    {
        SourceOf(sound).Loop = true;
        sound.SetActive(true);
    }

    private static AudioSource SourceOf(GameObject sound) => sound.GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"{sound.Name}: a skid sound object needs an audio source.");
}
