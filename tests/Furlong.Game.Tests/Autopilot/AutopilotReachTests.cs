/*
 * Shows in two ways that the autopilot can affect the game only through its gestures. Walk follows
 * the declared types of its instance fields by reflection and reports any that could lead to game
 * objects, the store or the input state. The other way is by behaviour: a ride whose gestures are
 * cut off must match an idle race exactly. Each proof has a control, a type that does hold a
 * component and a ride with its gestures connected, so neither can pass by seeing nothing.
 */
using System.Collections;
using System.Reflection;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Randomness;
using Furlong.Engine.Scenes;
using Furlong.Engine.Storage;
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Autopilot;

/// <summary>The autopilot acts on the game only through gestures: it holds nothing of the game, and without the synthesizer it changes nothing.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class AutopilotReachTests
{
    // Types through which a bot could change the game behind the gestures' back.
    private static readonly Type[] s_gameState =
    [
        typeof(Component), typeof(GameObject), typeof(Scene), typeof(SceneManager), typeof(GameHost),
        typeof(PreferenceStore), typeof(InputState),
    ];

    [Fact]
    public void No_field_of_the_autopilot_or_of_what_it_holds_can_reach_the_games_objects_or_store()
    {
        var problems = new List<string>();
        // The walk works on types alone; no autopilot is created. The set of seen types is new for
        // each walk.
        Walk(typeof(Game.Autopilot.Autopilot), "Autopilot", new HashSet<Type>(), problems);

        Assert.True(problems.Count == 0, "the autopilot can reach game state through:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_walk_would_see_a_reference_to_a_game_component()
    {
        var problems = new List<string>();
        Walk(typeof(HoldsAComponent), "HoldsAComponent", new HashSet<Type>(), problems);

        // The expected text is the root path given to Walk plus the field's name, so renaming the
        // field Hidden breaks this check.
        Assert.Contains(problems, p => p.Contains("HoldsAComponent.Hidden", StringComparison.Ordinal));
    }

    [Fact]
    public void With_its_gestures_cut_off_the_autopilot_rides_exactly_the_idle_race()
    {
        // Long enough for the autopilot to push, change lanes and gather pick-ups.
        const double seconds = 40;
        // All three runs share seed and duration, so a difference between them can come only from
        // the pilot. Idle against cut shows that the bot leaves no trace by itself; played against
        // idle shows that 40 s is long enough for a trace to appear.
        TrialOutcome idle = RaceTrial.Run(SceneNames.Level1, PilotStyle.Idle, seed: 11, seconds: seconds);
        TrialOutcome cut = RaceTrial.Run(SceneNames.Level1, PilotStyle.Full, seed: 11, gesturesReachTheGame: false, seconds: seconds);
        TrialOutcome played = RaceTrial.Run(SceneNames.Level1, PilotStyle.Full, seed: 11, seconds: seconds);

        Assert.True(idle.Fingerprint == cut.Fingerprint, $"idle {idle.Result} in {idle.Frames} frames, cut-off autopilot {cut.Result} in {cut.Frames} frames");
        Assert.Equal(idle.Store, cut.Store);
        Assert.True(played.Fingerprint != idle.Fingerprint, "the autopilot with its gestures rode the idle race");
    }

    /// <summary>
    /// Goes depth first through the fields of a type and the types they hold, and adds a line to
    /// problems for each forbidden or unknown one. The path grows with each field, so a report
    /// reads as the chain of references that leads there.
    /// </summary>
    private static void Walk(Type type, string path, HashSet<Type> seen, List<string> problems)
    {
        // Stops on types that refer to each other in a circle. A type reached by two paths is
        // walked, and reported, only along the first.
        if (!seen.Add(type))
        {
            return;
        }

        // Climbs the base types one by one, because reflection on a derived type does not return
        // the private fields of its bases.
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                string where = $"{path}.{field.Name}";
                foreach (Type held in Held(field.FieldType))
                {
                    // Derived types match as well, so a field of any component class is caught,
                    // not just one declared as Component.
                    if (Array.Exists(s_gameState, s => s.IsAssignableFrom(held)))
                    {
                        problems.Add($"{where} ({held.Name})");
                    }
                    else if (IsOwn(held))
                    {
                        Walk(held, where, seen, problems);
                    }
                    else if (held != typeof(GestureSynthesizer) && held != typeof(Pcg32) && !IsPlainData(held))
                    {
                        // What is not recognised counts as a problem. A field typed as object or
                        // Action lands here, because its declared type does not tell what it may
                        // lead to. The synthesizer and the random generator are accepted by name
                        // and not walked into.
                        problems.Add($"{where} holds {held.FullName}, which the walk does not know");
                    }
                }
            }
        }
    }

    // The type itself and, for arrays and generic collections, what they hold.
    private static IEnumerable<Type> Held(Type type)
    {
        // Unwraps nested containers down to their elements: a Dictionary<string, List<int>> gives
        // string and int. A generic type that is not enumerable is returned as it is.
        if (type.IsArray)
        {
            return Held(type.GetElementType()!);
        }

        if (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type))
        {
            return type.GetGenericArguments().SelectMany(Held);
        }

        return [type];
    }

    /// <summary>
    /// The prefix also covers nested namespaces such as Furlong.Game.Autopilot.Trials. The control
    /// type lives among the tests, so it has to be named here to be treated in the same way.
    /// </summary>
    private static bool IsOwn(Type type) => type.Namespace?.StartsWith("Furlong.Game.Autopilot", StringComparison.Ordinal) == true || type == typeof(HoldsAComponent);

    private static bool IsPlainData(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
        || (type.IsValueType && type.Namespace == "System.Numerics");

    /// <summary>
    /// Never instantiated; only its type is given to Walk.
    /// </summary>
    private sealed class HoldsAComponent
    {
#pragma warning disable CS0169, IDE0051 // read only by reflection
        private readonly Component? Hidden;
#pragma warning restore CS0169, IDE0051
    }
}
