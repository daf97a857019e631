using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Game.Common;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Preview;

/// <summary>A camera flight round the race track: the whole lap of scenery, nothing to ride.</summary>
public static class TrackPreviewScene
{
    public const string Name = "TrackPreview";

    public static void Build(Scene scene)
    {
        RaceTrack.BuildScenery();
        var cameraObject = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 1200f;
        cameraObject.AddComponent<TrackFlyover>();
    }
}
