/*
 * Assembles the showroom stage in code and returns it as a bundle of references for the menu to
 * drive. Build is the way in, since the constructor is private. The mounts hang under the
 * turntable and turn with it, while the plinth and the effect point hang under the stage and stay
 * put. The two arrays count differently: mount 1 is Models[1], but its sparks are Effects[0].
 */
using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Effects;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Fx;
using Furlong.Game.Menus.Selection;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// The showroom's stage in front of the menu camera: a turntable carrying the six mounts (one
/// shown at a time, each idling through its own script), the point where the page-turn sparks
/// appear, and the six spark templates in the mounts' colours.
/// </summary>
public sealed class ShowroomStage
{
    /// <summary>The idle script each mount follows (the scripts of models 1, 2, 3 and 5 suit a horse).</summary>
    private static readonly int[] s_scripts = [0, 1, 2, 3, 5, 1, 2];

    /// <summary>
    /// Stores the arrays as given, without checks or copies, so it relies on Build to pass seven
    /// models with an empty slot 0 and six effects.
    /// </summary>
    private ShowroomStage(Transform platform, GameObject[] models, GameObject effectPoint, GameObject[] effects)
    {
        Platform = platform;
        Models = models;
        EffectPoint = effectPoint;
        Effects = effects;
    }

    public Transform Platform { get; }

    /// <summary>Mounts 1 to 6 (index 0 unused).</summary>
    public GameObject[] Models { get; }

    public GameObject EffectPoint { get; }

    /// <summary>The six page-turn effect templates.</summary>
    public GameObject[] Effects { get; }

    /// <summary>
    /// Heights stack up from the given point: the plinth is 0.3 high, the turntable starts there,
    /// and its 0.08 thick top puts each horse's origin 0.38 above the point. Changing one thickness
    /// means moving what rests on it.
    /// </summary>
    public static ShowroomStage Build(Vector3 at, Camera camera)
    {
        var stage = new GameObject("ShowroomStage");
        stage.Transform.Position = at;
        Solid(stage, "Plinth", MeshBuilder.Cylinder(2.3f, 0.3f, 32, color: Color.FromHex(0x2A3B52), name: "Plinth"), new Vector3(0, 0.15f, 0));
        var platform = new GameObject("Turntable", stage.Transform);
        platform.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        Solid(platform, "Top", MeshBuilder.Cylinder(2.05f, 0.08f, 32, color: Color.FromHex(0xF2A81D), name: "TurntableTop"), new Vector3(0, 0.04f, 0));

        var models = new GameObject[7];
        AudioClip neigh = GameSounds.Get(SoundNames.Neigh);
        for (int mount = 1; mount <= 6; mount++)
        {
            var horse = HorseFigure.Standing("Mount" + mount, HorseLooks.PlayerMount(mount), platform.Transform);
            horse.Transform.LocalPosition = new Vector3(0, 0.08f, 0);
            model_anim idle = horse.GameObject.AddComponent<model_anim>();
            // The array is indexed by mount number, so its first entry is filler. Mount 4 gets
            // script 5, and mounts 5 and 6 share scripts 1 and 2 with the first two.
            idle.model_no = s_scripts[mount];
            idle.simpleIdleAnimation_name = MenuClipNames.HorseStand;
            idle.idleAnimation_name = MenuClipNames.HorseLookAround;
            idle.eatingAnimation_name = MenuClipNames.HorseGraze;
            idle.getupAnimation_name = MenuClipNames.HorseShake;
            idle.barkAnimation_name = MenuClipNames.HorseNeigh;
            idle.digAnimation_name = MenuClipNames.HorsePaw;
            idle.attackAnimation_name = MenuClipNames.HorseRear;
            // Matches the 2 second length of the neigh clip in ShowroomHorseClips; change the two
            // together.
            idle.barkAnimation_time = 2f;
            idle.barking_sound = neigh;
            idle.mainCam = camera;
            // The mounts stand on the same spot, so only the first starts active. Code that shows
            // another must also hide the current one.
            horse.GameObject.SetActive(mount == 1);
            models[mount] = horse.GameObject;
        }

        var point = new GameObject("BikeSwitchEffectCube", stage.Transform);
        point.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var effects = new GameObject[6];
        for (int i = 0; i < 6; i++)
        {
            // The loop counts from 0 but mounts count from 1, hence i + 1 for both the name and
            // the shirt colour.
            effects[i] = Sparks("BikeSwitchEffect" + (i + 1), HorseLooks.PlayerMount(i + 1).Rider.Shirt);
        }

        return new ShowroomStage(platform.Transform, models, point, effects);
    }

    /// <summary>
    /// The position is local to the parent, so parts follow the stage or turntable they belong to.
    /// Colour comes with the mesh, and the material stays white.
    /// </summary>
    private static void Solid(GameObject parent, string name, Mesh mesh, Vector3 at)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = at;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, Color.White);
    }

    // A burst of sparks that rises and falls around the turntable.
    private static GameObject Sparks(string name, Color colour)
    {
        GameObject template = GameObject.CreateTemplate(name);
        ParticleSystem sparks = template.AddComponent<ParticleSystem>();
        sparks.MaxParticles = 60;
        // With both rates at zero the system emits nothing steadily; the sparks are left to the
        // PageTurnBurst added below, whose count of 45 fits under the limit of 60.
        sparks.SetEmissionRate(0f, 0f);
        sparks.StartLifetime = 0.9f;
        sparks.StartSize = 0.16f;
        sparks.StartColor = colour;
        sparks.StartVelocity = new Vector3(0f, 2.2f, 0f);
        sparks.VelocitySpread = 1.2f;
        sparks.ShapeRadius = 1.3f;
        sparks.GravityModifier = 0.7f;
        // Sparks shrink over their life to 0.3 of the start size, from 0.16 to about 0.05.
        sparks.EndSizeScale = 0.3f;
        template.AddComponent<PageTurnBurst>().Count = 45;
        return template;
    }
}
