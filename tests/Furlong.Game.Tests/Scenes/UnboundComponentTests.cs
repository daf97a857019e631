/*
 * Compares two sets of component types in the game's assembly: those that no scene reaches and
 * those that carry NotInAnySceneAttribute. Each catalogue scene is loaded in its own test host,
 * once with empty preferences and once as a returning player, and Collect gathers types before and
 * after 300 frames. Collect walks from the scene's objects through children and through the
 * objects HeldObjects finds in component fields. One set of types gathers the results of all these
 * runs, and the comparison comes only after the last.
 */
using System.Collections;
using System.Reflection;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Game.Common;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Scenes;

/// <summary>
/// Every scene of the catalogue is built, and run a while, and the component types on its
/// objects and on the templates its components hold are collected: the game's components that
/// no scene uses must be exactly those marked as such, so dead code cannot hide among the live.
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public class UnboundComponentTests
{
    [Fact]
    public void The_components_no_scene_uses_are_exactly_the_ones_marked_as_not_in_any_scene()
    {
        var used = new HashSet<Type>();
        // This host only supplies the scene names; no scene is loaded in it.
        using (var catalogue = new GameHost(new GameHostOptions()))
        {
            SceneCatalog.Register(catalogue.Scenes);
            foreach (string scene in catalogue.Scenes.Names)
            {
                // Stored preferences can change what a scene builds, so both states are collected.
                foreach (bool firstLaunch in new[] { true, false })
                {
                    // Exceptions in components are not rethrown, since this test asks only which
                    // types appear.
                    using var test = new RaceTestHost(rethrow: false);
                    if (!firstLaunch)
                    {
                        Engine.Prefs.SetInt(PrefKeys.PrivacyPolicy, 1);
                        Engine.Prefs.SetInt(PrefKeys.FIRST_TIME_1, 1);
                        Engine.Prefs.SetInt(PrefKeys.FIRST_TIME_2, 1);
                        Engine.Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
                    }

                    SceneCatalog.Register(test.Host.Scenes);
                    test.Host.Scenes.LoadNow(scene);
                    // Collected before any frame, so that components on objects destroyed during
                    // the run still count; the second pass adds what was created meanwhile.
                    Collect(test.Host, used);
                    test.Frames(300);
                    Collect(test.Host, used);
                }
            }
        }

        // Abstract types are left out because no object can carry one directly.
        Type[] components = typeof(SceneCatalog).Assembly.GetTypes()
            .Where(static t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
            .ToArray();
        // Both lists need the same ordinal order, as SequenceEqual compares position by position.
        string[] unused = components.Where(t => !used.Contains(t)).Select(static t => t.FullName!).Order(StringComparer.Ordinal).ToArray();
        string[] marked = components.Where(static t => t.GetCustomAttribute<NotInAnySceneAttribute>() is not null)
            .Select(static t => t.FullName!).Order(StringComparer.Ordinal).ToArray();

        // On failure the message lists the difference in both directions: types to use or mark,
        // and marks to remove.
        Assert.True(unused.SequenceEqual(marked),
            "not used by any scene but not marked:\n  " + string.Join("\n  ", unused.Except(marked)) +
            "\nmarked but used by a scene:\n  " + string.Join("\n  ", marked.Except(unused)));
    }

    /// <summary>
    /// Adds the type of every component reachable from the active scene. The explicit stack avoids
    /// deep recursion, and the set of seen objects ends cycles, such as two components that hold
    /// each other.
    /// </summary>
    private static void Collect(GameHost host, HashSet<Type> used)
    {
        // Compares by identity, so an equality defined on GameObject cannot merge two objects.
        var seen = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<GameObject>();
        foreach (GameObject obj in host.Scenes.Active.Objects)
        {
            pending.Push(obj);
        }

        while (pending.Count > 0)
        {
            GameObject obj = pending.Pop();
            if (!seen.Add(obj))
            {
                continue;
            }

            for (int i = 0; i < obj.Transform.ChildCount; i++)
            {
                pending.Push(obj.Transform.GetChild(i).GameObject);
            }

            foreach (Component component in obj.Components)
            {
                // Records the exact runtime type, so a concrete base class does not count as used
                // when only a class derived from it appears.
                used.Add(component.GetType());
                foreach (GameObject held in HeldObjects(component))
                {
                    pending.Push(held);
                }
            }
        }
    }

    /// <summary>Objects a component holds in its fields: templates it copies, objects it switches.</summary>
    private static IEnumerable<GameObject> HeldObjects(Component component)
    {
        // Goes up class by class because reflection on a derived type does not return the private
        // fields of its bases. Fields declared on Component itself are not read.
        for (Type? type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                object? value = field.GetValue(component);
                switch (value)
                {
                    case GameObject obj:
                        yield return obj;
                        break;
                    case Component held:
                        // Yields the whole object behind the held component, so the other
                        // components on it are counted too.
                        yield return held.GameObject;
                        break;
                    // Goes one level into a collection and skips strings, which would only list
                    // characters. Dictionary entries are neither objects nor components, so they
                    // are passed over, and a null field matches no case.
                    case IEnumerable many when value is not string:
                        foreach (object? item in many)
                        {
                            if (item is GameObject o)
                            {
                                yield return o;
                            }
                            else if (item is Component c)
                            {
                                yield return c.GameObject;
                            }
                        }

                        break;
                }
            }
        }
    }
}
