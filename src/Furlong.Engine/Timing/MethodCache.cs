using System.Collections.Concurrent;
using System.Reflection;

namespace Furlong.Engine.Timing;

/// <summary>
/// Resolves a component's parameterless method by name once per type and keeps a direct call,
/// so scheduled calls and messages cost no reflection when they run.
/// </summary>
public static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<object>?> Calls = new();

    private static readonly MethodInfo s_bindAction = typeof(MethodCache).GetMethod(nameof(BindAction), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_bindFunction = typeof(MethodCache).GetMethod(nameof(BindFunction), BindingFlags.NonPublic | BindingFlags.Static)!;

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
                // A delegate over the method itself, made without compiling anything: a scene's
                // first frame binds dozens of these, and compiled expressions cost a few ms each.
                MethodInfo bind = method.ReturnType == typeof(void) ? s_bindAction.MakeGenericMethod(t) : s_bindFunction.MakeGenericMethod(t, method.ReturnType);
                return (Action<object>)bind.Invoke(null, [method])!;
            }
        }

        return null;
    }

    private static Action<object> BindAction<T>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    // A method with a result is called for its effect; the result is dropped.
    private static Action<object> BindFunction<T, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return target => call((T)target);
    }
}
