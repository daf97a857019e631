using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Scenes.Showcase;

/// <summary>
/// A look at the whole drawing chain on the real track: a ring of stands on the infield by the
/// finish line, each with a different kind of mesh and material (checker, noise, stripes,
/// gradient, plain, vertex colours, see-through), a lit sign, a scrolling advert board, camera
/// flashes in the stands, sunlight, fog and sky, and a camera that flies round them.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>The middle of the display, on the infield just inside the home straight.</summary>
    public static readonly Vector3 Centre = new(-24f, 0f, 6f);

    /// <summary>Side of the ground cells the track scenery is cut into.</summary>
    public const float SceneryCell = 60f;

    private static readonly Lazy<ShowcaseScenery> s_scenery = new(BakeScenery);

    public static void Build(Scene scene)
    {
        RenderSettings look = RenderSettings.For(scene);
        look.FogStart = 120f;
        look.FogEnd = 350f;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 35f, 0f);
        sun.Intensity = 0.85f;

        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 900f;
        var orbit = cameraObject.AddComponent<ShowcaseOrbit>();
        orbit.Centre = Centre;
        orbit.Place(0);

        AddTrack();
        AddStands();
        AddSign();
        AddFlashes();
        AddHud();
    }

    /// <summary>The screen over the 3D view: title, filling bar and ring, a click-counting button with a sound, a scroll view of cards.</summary>
    private static void AddHud()
    {
        GameObject canvas = UiBuilder.Canvas("Showcase HUD");
        var hud = canvas.AddComponent<ShowcaseHud>();
        Transform root = canvas.Transform;
        Color panel = Color.FromHex(0x1E2A3A, 0.72f);

        Image header = UiBuilder.Panel(root, "Header", UiPlace.At(Anchors.TopLeft, new Vector2(40, -40), new Vector2(620, 230)), panel);
        UiBuilder.Text(header.Transform, "Title", "FURLONG SHOWCASE", 52, UiPlace.At(Anchors.TopLeft, new Vector2(32, -24), new Vector2(560, 64)),
            TextAnchor.MiddleLeft, ShowcasePieces.Brass, bold: true);
        UiBuilder.Text(header.Transform, "Fill label", "Image fill", 30, UiPlace.At(Anchors.TopLeft, new Vector2(32, -104), new Vector2(200, 40)), TextAnchor.MiddleLeft);
        hud.Bar = UiBuilder.Bar(header.Transform, "Fill bar", UiPlace.At(Anchors.TopLeft, new Vector2(32, -150), new Vector2(420, 40)),
            Color.FromHex(0x0E141C, 0.8f), Color.FromHex(0x3BD16F));
        UiBuilder.Image(header.Transform, "Ring back", UiPlace.At(Anchors.TopLeft, new Vector2(480, -96), new Vector2(104, 104)),
            Color.FromHex(0x0E141C, 0.8f), ImageShape.Circle).RaycastTarget = false;
        hud.Ring = UiBuilder.Ring(header.Transform, "Ring", UiPlace.At(Anchors.TopLeft, new Vector2(488, -104), new Vector2(88, 88)), ShowcasePieces.Brass);

        GameObject clicker = new("Click sound", root);
        hud.ClickSound = clicker.AddComponent<AudioSource>();
        hud.ClickSound.PlayOnAwake = false;
        hud.ClickSound.Clip = GameSounds.Get(SoundNames.Click1);
        UiBuilder.Button(root, "ShowcaseButton", "CLICK ME", UiPlace.At(Anchors.TopRight, new Vector2(-40, -40), new Vector2(320, 110)),
            hud, nameof(ShowcaseHud.OnShowcaseButtonClick));
        hud.Counter = UiBuilder.Text(root, "Counter", "Not clicked yet", 40, UiPlace.At(Anchors.TopRight, new Vector2(-40, -164), new Vector2(420, 56)),
            TextAnchor.MiddleRight, bold: true);

        IReadOnlyList<ShowcasePieces.Piece> pieces = ShowcasePieces.All();
        const float cardWidth = 260f, gap = 24f;
        hud.Cards = UiBuilder.ScrollView(root, "Cards", UiPlace.At(Anchors.Bottom, new Vector2(0, 40), new Vector2(1400, 150)),
            new Vector2(pieces.Count * (cardWidth + gap) + gap, 150), horizontal: true, vertical: false, background: panel);
        for (int i = 0; i < pieces.Count; i++)
        {
            Image card = UiBuilder.Panel(hud.Cards.Content!.Transform, $"Card {pieces[i].Name}",
                UiPlace.At(Anchors.Left, new Vector2(gap + i * (cardWidth + gap), 0), new Vector2(cardWidth, 110)), Color.FromHex(0xF2EEE4, 0.95f), 18f);
            card.RaycastTarget = false;
            UiBuilder.Text(card.Transform, "Name", pieces[i].Name, 36, UiPlace.Stretch(8), TextAnchor.MiddleCenter, ShowcasePieces.Night, bold: true);
        }
    }

    private static void AddTrack()
    {
        var root = new GameObject("Track scenery");
        var plain = new Material("Scenery");
        var water = new Material("Water") { Transparent = true };
        var adverts = new Material("Adverts")
        {
            Texture = ProceduralTexture.TextBoard("FURLONG\nOATS & HAY\nDERBY DAY\nSADDLERY", ShowcasePieces.Night, ShowcasePieces.Ivory,
                ShowcasePieces.Silk, width: 512, height: 512),
            TextureScale = new Vector2(0.25f, 1f),
        };
        root.AddComponent<ShowcaseScroller>().Target = adverts;

        ShowcaseScenery scenery = s_scenery.Value;
        AddStatic(root, scenery.Water, water);
        AddStatic(root, scenery.Boards, adverts);
        AddStatic(root, scenery.Solid, plain);
    }

    /// <summary>The track's scenery, baked once per program run and shared by every load of the scene (and the GPU copies with it).</summary>
    private static ShowcaseScenery BakeScenery()
    {
        var solid = new List<Mesh>();
        var water = new List<Mesh>();
        var boards = new List<Mesh>();
        foreach (TrackSceneryPart part in TrackScenery.Build())
        {
            // The showcase draws the crowd in full at any distance: its far version would only double it.
            if (part.Surface == TrackSurface.CrowdFar)
            {
                continue;
            }

            (part.Surface switch
            {
                TrackSurface.Water => water,
                TrackSurface.ScrollingBoard => boards,
                _ => solid,
            }).Add(part.Mesh);
        }

        // The solid scenery shares one material, so it is merged and cut into ground cells:
        // the renderer then skips the cells out of view (see MeshChunker).
        return new ShowcaseScenery(MeshChunker.Chunk(solid, SceneryCell, "Scenery"), water, boards);
    }

    private static void AddStatic(GameObject parent, IReadOnlyList<Mesh> meshes, Material material)
    {
        foreach (Mesh mesh in meshes)
        {
            var piece = new GameObject(mesh.Name, parent.Transform);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            renderer.IsStatic = true;
        }
    }

    private sealed record ShowcaseScenery(IReadOnlyList<Mesh> Solid, IReadOnlyList<Mesh> Water, IReadOnlyList<Mesh> Boards);

    private static void AddStands()
    {
        IReadOnlyList<ShowcasePieces.Piece> pieces = ShowcasePieces.All();
        Mesh plinth = MeshBuilder.Cylinder(1.1f, 0.8f, 16, topRadius: 1f, color: ShowcasePieces.Ivory, flat: true);
        var stone = new Material("Plinth", Color.White);
        var mat = new GameObject("Display floor");
        mat.Transform.Position = Centre + new Vector3(0f, 0.02f, 0f);
        var floor = mat.AddComponent<MeshRenderer>();
        floor.Mesh = MeshBuilder.Plane(new Vector2(22f, 22f));
        floor.Material = new Material("Floor") { Texture = ProceduralTexture.Checker(Color.FromHex(0xD8CFC0), Color.FromHex(0xB9AE9C), cells: 8), TextureScale = new Vector2(2f, 2f) };
        floor.IsStatic = true;

        for (int i = 0; i < pieces.Count; i++)
        {
            float angle = i * MathF.PI * 2f / pieces.Count;
            Vector3 at = Centre + new Vector3(MathF.Sin(angle) * 7f, 0f, MathF.Cos(angle) * 7f);
            var stand = new GameObject($"Stand {pieces[i].Name}");
            stand.Transform.Position = at + new Vector3(0f, 0.4f, 0f);
            var standRenderer = stand.AddComponent<MeshRenderer>();
            standRenderer.Mesh = plinth;
            standRenderer.Material = stone;
            standRenderer.IsStatic = true;

            var piece = new GameObject(pieces[i].Name);
            piece.Transform.Position = at + new Vector3(0f, 0.8f + 1f, 0f);
            piece.Transform.LocalEulerAngles = new Vector3(0f, i * 23f, 0f);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = pieces[i].Mesh;
            renderer.Material = pieces[i].Material;
            if (pieces[i].Spins)
            {
                piece.AddComponent<ShowcaseSpinner>().DegreesPerSecond = 30f + 7f * i;
            }
        }
    }

    /// <summary>A glowing name board on two posts in the middle of the ring: unlit, so it reads in any light.</summary>
    private static void AddSign()
    {
        var sign = new GameObject("Sign");
        sign.Transform.Position = Centre + new Vector3(0f, 2.6f, 0f);
        var board = sign.AddComponent<MeshRenderer>();
        board.Mesh = MeshBuilder.Box(new Vector3(4.8f, 1.2f, 0.12f));
        board.Material = new Material("Sign")
        {
            Texture = ProceduralTexture.TextBoard("FURLONG", ShowcasePieces.Brass, ShowcasePieces.Night, ShowcasePieces.Brass, width: 512, height: 128),
            Unlit = true,
        };
        sign.AddComponent<ShowcaseSpinner>().DegreesPerSecond = -15f;

        Mesh post = MeshBuilder.Cylinder(0.08f, 2f, 8, color: ShowcasePieces.Brass);
        var brass = new Material("Post", Color.White);
        foreach (float x in (float[])[-2.2f, 2.2f])
        {
            var p = new GameObject("Post", sign.Transform);
            p.Transform.LocalPosition = new Vector3(x, -1.6f, 0f);
            var r = p.AddComponent<MeshRenderer>();
            r.Mesh = post;
            r.Material = brass;
        }
    }

    /// <summary>Camera flashes twinkling among the spectators in the grandstands across the track.</summary>
    private static void AddFlashes()
    {
        var crowd = new GameObject("Flashes");
        for (int i = 0; i < 24; i++)
        {
            var flash = new GameObject("Flash", crowd.Transform);
            flash.Transform.Position = new Vector3(24f + (i % 4) * 2.5f, 2.5f + (i % 3) * 1.6f, -40f + i * 5.3f);
            var sprite = flash.AddComponent<SpriteRenderer>();
            sprite.Size = new Vector2(0.9f, 0.9f);
            sprite.Color = new Color(1f, 1f, 0.92f);
            flash.AddComponent<ShowcaseFlash>();
        }
    }
}
