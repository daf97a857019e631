/*
 * Lays out a display page in world space around one centre point, then draws a sample HUD over it.
 * Build makes the scenery and the circling camera first, then calls one helper for each group.
 * Going up the z axis from the centre's near side stand the mounts, the pick-ups, the hurdle and
 * the barrels. The HUD values are fixed samples that nothing here updates.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Fx;
using Furlong.Game.Scenes.Level;
using Furlong.Game.Scenes.Menus;
using Furlong.Game.Scenes.Parts;
using Furlong.Game.Scenes.Showcase;

namespace Furlong.Game.Scenes.Preview;

/// <summary>
/// The content kit on one page: the six mounts galloping side by side on the home straight,
/// every pick-up spinning on a stand, a hurdle and barrels, and the HUD kit over it, with a
/// camera that circles the lot. For artists and for checking a change to the look at a glance.
/// </summary>
public static class PaddockScene
{
    public const string Name = "Paddock";

    /// <summary>
    /// Mounts, pick-ups, obstacles and the camera's orbit are all placed as offsets from this
    /// point, so changing it moves them together. The scenery and the HUD do not follow.
    /// </summary>
    private static readonly Vector3 Centre = new(0f, 0f, 60f);

    public static void Build(Scene scene)
    {
        RaceTrack.BuildScenery();

        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 900f;
        ShowcaseOrbit orbit = cameraObject.AddComponent<ShowcaseOrbit>();
        orbit.Centre = Centre + new Vector3(0f, 1.2f, 0f);
        // The outer barrels stand furthest out, about 14.8 from the centre (4.7 across, 14 along),
        // so they fall within this radius. Check it when adding anything further away.
        orbit.Radius = 17f;
        orbit.Height = 5.5f;
        orbit.StartDegrees = 150f;
        // Called once the orbit's centre, radius, height and starting angle are set, so the
        // camera's first placing can use them.
        orbit.Place(0);

        AddMounts();
        AddPickUps();
        AddObstacles();
        AddHudKit();
    }

    private static void AddMounts()
    {
        var stable = new GameObject("Mounts");
        for (int i = 0; i < HorseLooks.PlayerMounts.Count; i++)
        {
            var animation = HorseFigure.Galloping("Mount" + (i + 1), HorseLooks.PlayerMounts[i], stable.Transform);
            // Six mounts 2.5 apart span 12.5, so starting at -6.25 centres the row and the last
            // stands at +6.25. The loop follows the list's length but the start is fixed: a
            // seventh mount would stand at 8.75 and leave the row off centre.
            animation.Transform.Position = Centre + new Vector3(-6.25f + i * 2.5f, 0f, -4f);
        }
    }

    private static void AddPickUps()
    {
        // The order here is the order from -X to +X, coin first and revive last. Each entry
        // dresses the empty object it is handed, so a new pick-up needs only its look added,
        // though the row's start assumes six.
        Action<GameObject>[] looks = [PickUpLooks.Coin, PickUpLooks.Stamina, PickUpLooks.Health, PickUpLooks.Boost, PickUpLooks.SlowMotion, PickUpLooks.Revive];
        var row = new GameObject("PickUps");
        for (int i = 0; i < looks.Length; i++)
        {
            var pickUp = new GameObject("PickUp" + (i + 1), row.Transform);
            // Uses the same x steps as the mounts, so each pick-up lines up with the mount of the
            // same number, 7.5 further along z and raised 1.4.
            pickUp.Transform.Position = Centre + new Vector3(-6.25f + i * 2.5f, 1.4f, 3.5f);
            looks[i](pickUp);
            pickUp.AddComponent<Rotation_forward>();
        }
    }

    private static void AddObstacles()
    {
        HurdleRig.Build("Hurdle", Centre + new Vector3(0f, 0f, 9f), Quaternion.Identity);
        var barrels = new GameObject("Barrels");
        // One mesh and one material serve all three barrels, so a change to either object shows on
        // each of them.
        Mesh barrel = PropMeshes.Barrel();
        var wood = new Material("Barrel", Color.White);
        for (int i = 0; i < 3; i++)
        {
            var piece = new GameObject("Barrel" + (i + 1), barrels.Transform);
            // Gives x offsets of -4.7, 0 and 4.7, level with the centre and 5 beyond the hurdle.
            piece.Transform.Position = Centre + new Vector3(-4.7f + i * 4.7f, 0f, 14f);
            MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = barrel;
            renderer.Material = wood;
        }
    }

    private static void AddHudKit()
    {
        GameObject canvas = UiBuilder.Canvas("HUD kit");
        Transform root = canvas.Transform;
        Image panel = UiBuilder.Panel(root, "Kit", UiPlace.At(Anchors.TopLeft, new Vector2(40, -40), new Vector2(640, 300)), Color.FromHex(0x1E2A3A, 0.78f));
        UiBuilder.Text(panel.Transform, "Title", "PADDOCK", 48, UiPlace.At(Anchors.TopLeft, new Vector2(28, -20), new Vector2(580, 60)),
            TextAnchor.MiddleLeft, Color.FromHex(0xFFD27A), bold: true);
        // Offsets inside the panel run down from its top left corner. Each label and bar pair sits
        // 92 below the one before: labels at -92 and -184, bars at -132 and -224. The last bar
        // ends at -264, within the panel's 300.
        UiBuilder.Text(panel.Transform, "StaminaLabel", "STAMINA", 26, UiPlace.At(Anchors.TopLeft, new Vector2(28, -92), new Vector2(300, 36)), TextAnchor.MiddleLeft);
        UiBuilder.Bar(panel.Transform, "StaminaBar", UiPlace.At(Anchors.TopLeft, new Vector2(28, -132), new Vector2(440, 40)),
            Color.FromHex(0x0E141C, 0.85f), Color.FromHex(0x3BD16F)).FillAmount = 0.72f;
        UiBuilder.Text(panel.Transform, "HealthLabel", "HEALTH", 26, UiPlace.At(Anchors.TopLeft, new Vector2(28, -184), new Vector2(300, 36)), TextAnchor.MiddleLeft);
        UiBuilder.Bar(panel.Transform, "HealthBar", UiPlace.At(Anchors.TopLeft, new Vector2(28, -224), new Vector2(440, 40)),
            Color.FromHex(0x0E141C, 0.85f), Color.FromHex(0xE5483B)).FillAmount = 0.4f;
        // The lap text and the ring hang from the canvas rather than the panel, so they keep to
        // the top edge and the top right corner of the screen.
        UiBuilder.Text(root, "Lap", "LAP 2/3", 56, UiPlace.At(Anchors.Top, new Vector2(0, -50), new Vector2(400, 80)), TextAnchor.MiddleCenter, Color.White, bold: true);
        UiBuilder.Ring(root, "ReviveRing", UiPlace.At(Anchors.TopRight, new Vector2(-60, -60), new Vector2(140, 140)), Color.FromHex(0xFFD27A)).FillAmount = 0.6f;
    }
}
