/*
 * Loads each scene in the catalog and gathers the names of the clips its components hold, then
 * reports the game sounds that no scene holds. ClipsHeldBy looks into one component by reflection,
 * and the test merges its results over all scenes into one set. Holding a clip counts as use;
 * nothing is played.
 */
using System.Reflection;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Content;

public class SoundUseTests
{
    /// <summary>Every clip a scene's components hold: sources' clips and clip fields (single or arrays).</summary>
    private static IEnumerable<string> ClipsHeldBy(Component component)
    {
        if (component is AudioSource { Clip: { } clip })
        {
            yield return clip.Name;
        }

        // Private fields count too, but reflection leaves out those declared private in a base
        // class. A clip found both here and through the source's Clip is harmless, since the
        // caller keeps a set.
        foreach (FieldInfo field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            object? value = field.GetValue(component);
            if (value is AudioClip held)
            {
                yield return held.Name;
            }
            else if (value is AudioClip?[] many)
            {
                foreach (AudioClip? one in many)
                {
                    if (one is not null)
                    {
                        yield return one.Name;
                    }
                }
            }
        }
    }

    [Fact]
    public void Every_sound_the_game_makes_is_held_by_some_scene()
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (string scene in SceneCatalog.Names)
        {
            // A new host for each scene keeps objects of the last one from being counted again.
            using var test = new RaceTestHost();
            SceneCatalog.Register(test.Host.Scenes);
            test.Host.Scenes.LoadNow(scene);
            foreach (GameObject obj in test.Host.Scenes.Active.Objects)
            {
                foreach (Component component in obj.Components)
                {
                    used.UnionWith(ClipsHeldBy(component));
                }
            }
        }

        // The names left over go into the failure message, so one run lists all the unheld sounds.
        string[] unused = [.. GameSounds.Names.Where(name => !used.Contains(name))];
        Assert.True(unused.Length == 0, "made but never played: " + string.Join(", ", unused));
    }
}
