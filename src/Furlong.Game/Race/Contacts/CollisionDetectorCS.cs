using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Race.Contacts;

/// <summary>
/// On the body of the player's mount: the one place where the mount's contacts become game
/// effects. Hurdles, barrels and opponents raise the hit counter and lower the health bar up to
/// the mount's destruction (crash camera, "Destroyed", the revive screen 5 s later); pick-ups are
/// collected by their tag; the low-health flag and its warning sounds follow the counter; a revive
/// puts the mount back in its lane, unhurt.
/// </summary>
public partial class CollisionDetectorCS : Behaviour
{
    /// <summary>Damage taken; 0 is unhurt. Hurdles and barrels can take it one past the maximum.</summary>
    public int CarHitValue;

    /// <summary>Damage at which the mount is destroyed; also the number of steps of the health bar.</summary>
    public int MaxCarHitValue = 10;

    public ObjectFollowCS? ParentFollower;
    public GameObject? CrashCamera;

    /// <summary>Spin switch; <see cref="Temp"/> picks the torque.</summary>
    public bool LerpCar;

    public int Temp;
    public Game_Manager_CS? GMCS;
    public PlayerCarAI_CS? PCAI;
    public Vector3 OrignalPosition;
    public Vector3 OrignalRotation;

    /// <summary>The health bar: its fill is the health left.</summary>
    public Image? HealthBarImg;

    /// <summary>Where collision sounds are played.</summary>
    public Transform? MainCamera;

    public GameObject? LowHealthBeepAudio;
    public GameObject? LowHealthAudio;
    public GameObject? CarSkidMarks;
    public AudioClip? FirstHitSound;
    public AudioClip? BarrelHitSound;
    public AudioClip? CarSkidSound;

    // Pick-up sound objects: switching one on plays its sound.
    public GameObject? CashPickupSound;
    public GameObject? HealthPickupSound;
    public GameObject? FuelPickupSound;
    public GameObject? FuelPickupSound2;
    public GameObject? HealthPickupSound2;
    public GameObject? BoostPickupSound;
    public GameObject? MotionPickupSound;
    public GameObject? RevivePickupSound;

    /// <summary>"+1" indicators; they hide themselves after a moment.</summary>
    public GameObject? BoostPlus1Obj;

    public GameObject? MotionPlus1Obj;
    public PlayerFuelManagerCS? PFMCS;

    /// <summary>This destruction has been handled; cleared on revive.</summary>
    public bool once;

    public ShakerCS? SCS;
    public MainCamAnimationPlayerCS? MCAPCS;

    /// <summary>Hurdle debounce: the rods of one hurdle touched within 0.05 s count once.</summary>
    public bool WaitForNextHurdle;

    private Rigidbody? _body;

    private static bool SoundOn => Prefs.GetInt(PrefKeys.SOUND) == 1;

    protected override void Start()
    {
        CrashCamera?.SetActive(false);
        CarSkidMarks?.SetActive(false);
        MotionPlus1Obj?.SetActive(false);
        BoostPlus1Obj?.SetActive(false);
        OrignalPosition = Transform.LocalPosition;
        OrignalRotation = Transform.LocalEulerAngles;
        _body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        UpdateLowHealth();
        Spin();
    }

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => OnContact(other);

    public void DisableCrashCamera() => CrashCamera?.SetActive(false);

    public void StopWaitForHurdle() => WaitForNextHurdle = false;

    /// <summary>Five seconds after the destruction: the revive screen, with time stopped.</summary>
    public void StopRigidBody() => GMCS?.ShowReviveObjects();
}
