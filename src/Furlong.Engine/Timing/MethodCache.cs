using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Furlong.Engine.Timing;

/// <summary>
/// Resolves a component's parameterless method by name once per type and keeps a compiled call,
/// so scheduled calls and messages cost no reflection when they run.
/// </summary>
public static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<object>?> Calls = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The call of <paramref name="name"/> on instances of <paramref name="type"/>, or null when it has none.</summary>
    public static Action<object>? Get(Type type, string name) => Calls.GetOrAdd((type, name), static key => Build(key.Type, key.Name));

    private static Action<object>? Build(Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            MethodInfo? method = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                ParameterExpression target = Expression.Parameter(typeof(object), "target");
                MethodCallExpression call = Expression.Call(Expression.Convert(target, t), method);
                return Expression.Lambda<Action<object>>(call, target).Compile();
            }
        }

        return null;
    }
}
