/*
 * Builds the store's world and hands its pieces to a StoreManager, which Build returns. Stall
 * positions come from StallOf and camera positions from ViewOf, so horses, posts and camera
 * markers share one spacing. The manager receives the camera's object and six markers, one per
 * mount, and StoreScreens then fills in its interface fields. The horses are all present at once;
 * moving the view is what changes the mount on show.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Content.Track;
using Furlong.Game.Fx;
using Furlong.Game.Menus.Store;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// "Store": the six mounts stand in their stalls along the stable yard and the camera glides
/// from one to the next; each shows its stats, its price or that it is owned, and a free cash
/// prize appears after a moment. Run by <see cref="StoreManager"/>.
/// </summary>
public static class StoreScene
{
    public const string Name = SceneNames.Store;

    /// <summary>Distance between two stalls.</summary>
    public const float StallSpacing = 7f;

    public static StoreManager Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Starts at the same position and angles as the first marker below, so the view is already
        // in place for mount 1. Keep the two pairs of angles equal.
        Camera camera = MenuKit.Camera(ViewOf(1), new Vector3(8f, -12f, 0f));
        var managerObject = new GameObject("StoreManager");
        StoreManager store = managerObject.AddComponent<StoreManager>();
        managerObject.AddComponent<DummyCashAdder>();
        store.PositionCube = camera.GameObject;
        store.ButtonClickSound = MenuKit.Click;
        store.SimpleButtonClickSound = MenuKit.SoftClick;

        Yard(camera);
        Themes.NextRace.Dress(scene);
        // Slot 0 stays empty so that the index is the mount number. For mount 3 the stall is at x
        // = 14 and its marker at (12.1, 2.6, -7.4).
        GameObject[] markers = new GameObject[7];
        for (int mount = 1; mount <= 6; mount++)
        {
            markers[mount] = new GameObject("Bike" + mount);
            markers[mount].Transform.Position = ViewOf(mount);
            markers[mount].Transform.LocalEulerAngles = new Vector3(8f, -12f, 0f);
        }

        store.Bike1 = markers[1];
        store.Bike2 = markers[2];
        store.Bike3 = markers[3];
        store.Bike4 = markers[4];
        store.Bike5 = markers[5];
        store.Bike6 = markers[6];

        GameObject canvas = MenuKit.FitUiScale(UiBuilder.Canvas("StoreCanvas"));
        // Needs the finished store object, since the buttons bind to its methods and the panels
        // and labels are stored in its fields.
        StoreScreens.Build(canvas.Transform, store);
        return store;
    }

    /// <summary>Where mount <paramref name="mount"/> stands in the yard.</summary>
    public static Vector3 StallOf(int mount) => new((mount - 1) * StallSpacing, 0f, 0f);

    // The camera looks at a stall from in front and a little to its right, leaving room for the stats on the left.
    private static Vector3 ViewOf(int mount) => StallOf(mount) + new Vector3(-1.9f, 2.6f, -7.4f);

    /// <summary>
    /// The stalls run from x = 0 to 35, so path, wall and roof are centred on 17.5. That centre and
    /// the widths are plain numbers and do not follow StallSpacing; a new spacing or another stall
    /// means working them out again.
    /// </summary>
    private static void Yard(Camera camera)
    {
        var yard = new GameObject("StableYard");
        Solid(yard, "Ground", MeshBuilder.Plane(new Vector2(200, 120), 4, 4, TrackPalette.Meadow, "YardGround"), new Vector3(20, 0, 20));
        // Raised by 0.01 so that the path and the ground do not lie in the same plane and flicker.
        Solid(yard, "Path", MeshBuilder.Plane(new Vector2(60, 8), 1, 1, TrackPalette.Dirt, "YardPath"), new Vector3(17.5f, 0.01f, -1f));
        Solid(yard, "BackWall", MeshBuilder.Box(new Vector3(52, 5, 0.6f), Color.FromHex(0x9B5B3A), "StableWall"), new Vector3(17.5f, 2.5f, 4f));
        Solid(yard, "Roof", MeshBuilder.Box(new Vector3(54, 0.5f, 5.5f), Color.FromHex(0x4A2E1C), "StableRoof"), new Vector3(17.5f, 5.3f, 2.2f));
        // Six stalls need seven posts, one on each side of every stall: x runs from -3.5 to 38.5
        // in steps of 7. Each post is 4.8 high and centred at 2.4, so it stands on the ground.
        for (int mount = 1; mount <= 7; mount++)
        {
            // Posts between the stalls.
            Vector3 post = StallOf(mount) + new Vector3(-StallSpacing / 2f, 2.4f, 1.5f);
            Solid(yard, "Post" + mount, MeshBuilder.Box(new Vector3(0.35f, 4.8f, 0.35f), Color.FromHex(0xE8E2D5), "StallPost"), post);
        }

        // Made by hand instead of through Solid, which would mark it static; this object carries a
        // StoreDoorManager. It sits left of the first post and stands slightly proud of the wall's
        // front face at z = 3.7.
        var door = new GameObject("StoreDoor", yard.Transform);
        door.Transform.Position = new Vector3(-6.5f, 2f, 3.6f);
        MeshRenderer doorLook = door.AddComponent<MeshRenderer>();
        doorLook.Mesh = MeshBuilder.Box(new Vector3(2.6f, 4f, 0.3f), Color.FromHex(0x5A3620), "StoreDoor");
        doorLook.Material = new Material("StoreDoor", Color.White);
        door.AddComponent<StoreDoorManager>();

        // The same values as s_scripts in ShowroomStage, so a mount idles by the same script in
        // both places. Change them together.
        int[] scripts = [0, 1, 2, 3, 5, 1, 2];
        for (int mount = 1; mount <= 6; mount++)
        {
            // No parent is given, so each horse is a root of the scene and its position is a world
            // position. Unlike in the showroom, none is switched off.
            var horse = HorseFigure.Standing("StoreMount" + mount, HorseLooks.PlayerMount(mount), null);
            horse.Transform.Position = StallOf(mount);
            horse.Transform.EulerAngles = new Vector3(0f, -110f, 0f);
            model_anim idle = horse.GameObject.AddComponent<model_anim>();
            idle.model_no = scripts[mount];
            idle.simpleIdleAnimation_name = MenuClipNames.HorseStand;
            idle.idleAnimation_name = MenuClipNames.HorseLookAround;
            idle.eatingAnimation_name = MenuClipNames.HorseGraze;
            idle.getupAnimation_name = MenuClipNames.HorseShake;
            idle.barkAnimation_name = MenuClipNames.HorseNeigh;
            idle.digAnimation_name = MenuClipNames.HorsePaw;
            idle.attackAnimation_name = MenuClipNames.HorseRear;
            idle.barkAnimation_time = 2f;
            idle.barking_sound = Content.Sounds.GameSounds.Get(Content.Sounds.SoundNames.Neigh);
            idle.mainCam = camera;
        }

        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, -40f, 0f);
    }

    /// <summary>
    /// Sets the world position, not the local one; the two agree here because the yard stays at the
    /// origin. Parts are marked static, so use this only for things that do not move.
    /// </summary>
    private static void Solid(GameObject parent, string name, Mesh mesh, Vector3 at)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.Position = at;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, Color.White);
        renderer.IsStatic = true;
    }
}
