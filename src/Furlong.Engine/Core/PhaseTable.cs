/*
 * Uses reflection to turn a behaviour type into a set of Phases flags, cached per type by Of.
 * Compute takes each flag's name as a method name, so a flag and its Behaviour virtual must be
 * spelled alike. A type that overrides Start and Update gives 4 | 8 = 12.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Furlong.Engine.Core;

/// <summary>Finds, once per type, which lifecycle methods a behaviour type overrides.</summary>
internal static class PhaseTable
{
    private static readonly ConcurrentDictionary<Type, Phases> Cache = new();

    public static Phases Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static Phases Compute(Type type)
    {
        Phases phases = Phases.None;
        foreach (Phases phase in Enum.GetValues<Phases>())
        {
            if (phase == Phases.None)
            {
                continue;
            }

            MethodInfo? method = FindOverride(type, phase.ToString());
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                phases |= phase;
            }
        }

        return phases;
    }

    private static MethodInfo? FindOverride(Type type, string name)
    {
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // GetBaseDefinition finds where the virtual slot began, so a method that merely hides
            // or shares the name is not counted. An override inherited from an intermediate base
            // class is.
            if (method.Name == name && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour))
            {
                return method;
            }
        }

        return null;
    }
}
