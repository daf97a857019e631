using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Game.common;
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
    }

    private static void AddTrack()
    {
        var scenery = new GameObject("Track scenery");
        var plain = new Material("Scenery");
        var water = new Material("Water") { Transparent = true };
        var adverts = new Material("Adverts")
        {
            Texture = ProceduralTexture.TextBoard("FURLONG\nOATS & HAY\nDERBY DAY\nSADDLERY", ShowcasePieces.Night, ShowcasePieces.Ivory,
                ShowcasePieces.Silk, width: 512, height: 512),
            TextureScale = new Vector2(0.25f, 1f),
        };
        scenery.AddComponent<ShowcaseScroller>().Target = adverts;

        // The solid scenery shares one material, so it is merged and cut into ground cells:
        // the renderer then skips the cells out of view (see MeshChunker).
        var solid = new List<Mesh>();
        foreach (TrackSceneryPart part in TrackScenery.Build())
        {
            switch (part.Surface)
            {
                case TrackSurface.Water:
                    AddStatic(scenery, part.Mesh, water);
                    break;
                case TrackSurface.ScrollingBoard:
                    AddStatic(scenery, part.Mesh, adverts);
                    break;
                default:
                    solid.Add(part.Mesh);
                    break;
            }
        }

        foreach (Mesh chunk in MeshChunker.Chunk(solid, SceneryCell, "Scenery"))
        {
            AddStatic(scenery, chunk, plain);
        }
    }

    private static void AddStatic(GameObject parent, Mesh mesh, Material material)
    {
        var piece = new GameObject(mesh.Name, parent.Transform);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }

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
