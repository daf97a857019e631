/*
 * Decides whether a race gets a ghost and assembles it from a saved replay. RideBest checks the
 * scene, the setting and the record before it loads anything, and passes the replay to Build only
 * if it suits the race. Build hangs a tinted horse under a root object, puts the hoofbeat source
 * on that root and hands both, with the run's track, to a GhostRider that moves the root.
 */
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Logging;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Records;
using Furlong.Game.Replays;
using Furlong.Game.Scenes.Menus;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Ghost;

/// <summary>Puts the ghost of the player's best run into a level or knockout race, when there is a best and the setting is on.</summary>
public static class GhostSpawner
{
    public const string GhostName = "Ghost";

    /// <summary>How see-through the ghost is, and its pale tint.</summary>
    private static readonly Color Tint = new(0.78f, 0.88f, 1f, 0.38f);

    private const float HoofVolume = 0.12f;

    /// <summary>
    /// Null is an ordinary result meaning no ghost; an unreadable replay is logged as a warning and
    /// the race goes on without one.
    /// </summary>
    public static GhostRider? RideBest(GameHost host, RecordBook book, ReplayFolder replays, string scene)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(book);
        ArgumentNullException.ThrowIfNull(replays);
        if (!RecordedScenes.KeepsRecord(scene) || !host.Settings.Ghost || book.Get(scene).BestReplay is not { Length: > 0 } name)
        {
            return null;
        }

        Replay best;
        try
        {
            // Only the file name of the record's entry is used, so "old/run1" is looked up as
            // "run1" in the replay folder.
            best = ReplayFolder.Load(Path.Combine(replays.Directory, Path.GetFileName(name)));
        }
        catch (ReplayFileException e)
        {
            host.Log.Write(LogLevel.Warning, $"ghost: no ghost this race, the best run's replay cannot be read: {e.Message}");
            return null;
        }

        // A track shorter than one stride holds no complete sample to place the horse at.
        return best.Scene == scene && best.Ghost.Length >= Replay.GhostStride ? Build(best) : null;
    }

    /// <summary>The ghost horse riding <paramref name="run"/>'s track.</summary>
    public static GhostRider Build(Replay run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var root = new GameObject(GhostName);
        // Mount numbers outside 1 to 6 are pulled to the nearest end: 0 becomes 1, 9 becomes 6.
        GameObject body = HorseFigure.Galloping("GhostHorse", HorseLooks.PlayerMount(Math.Clamp(run.Mount, 1, 6)), root.Transform).GameObject;
        MakeSeeThrough(body);

        AudioSource hooves = root.AddComponent<AudioSource>();
        hooves.Clip = GameSounds.Get(SoundNames.Hoofbeats);
        hooves.Loop = true;
        // GhostRider starts the loop itself once the ghost moves.
        hooves.PlayOnAwake = false;
        hooves.Volume = HoofVolume;
        AudioRig.Effect(hooves, HoofVolume);

        GhostRider rider = root.AddComponent<GhostRider>();
        rider.Track = run.Ghost;
        rider.Step = Replay.GhostStep;
        rider.Stride = Replay.GhostStride;
        rider.Body = body;
        rider.Hooves = hooves;
        return rider;
    }

    private static void MakeSeeThrough(GameObject body)
    {
        var renderers = new List<MeshRenderer>();
        body.GetComponentsInChildren(renderers);
        foreach (MeshRenderer renderer in renderers)
        {
            for (int i = 0; i < renderer.Materials.Count; i++)
            {
                Material m = renderer.Materials[i];
                // Each slot gets a new material, leaving m unchanged for whatever else uses it.
                // Colour is multiplied by the tint but alpha is replaced: red 0.5 becomes 0.39,
                // alpha 0.38.
                renderer.Materials[i] = new Material(m) { Color = new Color(m.Color.R * Tint.R, m.Color.G * Tint.G, m.Color.B * Tint.B, Tint.A) };
            }
        }
    }
}
