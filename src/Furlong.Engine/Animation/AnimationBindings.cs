using System.Collections.Concurrent;
using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>
/// How clips reach properties: transform axes and the active flag are built in; any other
/// component type is reached through a registered reader and writer or, failing that, a public
/// property path resolved once by reflection (see <see cref="AnimatedProperties"/>). Lookups
/// happen when a player first binds a clip, never while sampling.
/// </summary>
public static class AnimationBindings
{
    private static readonly ConcurrentDictionary<(Type Type, string Property), PropertyBinder> Registered = new();
    private static readonly ConcurrentDictionary<(Type Type, string Property), (PropertyBinder? Binder, string? Problem)> Resolved = new();

    /// <summary>Makes <paramref name="property"/> of <typeparamref name="T"/> animatable through the given reader and writer.</summary>
    public static void Register<T>(string property, Func<T, float> read, Action<T, float> write) where T : Component
    {
        ArgumentException.ThrowIfNullOrEmpty(property);
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        Registered[(typeof(T), property)] = new DelegateBinder<T>(read, write);
        Resolved.TryRemove((typeof(T), property), out _);
    }

    internal static PropertyBinder? Resolve(Type type, string property, out string? problem)
    {
        (PropertyBinder? binder, string? why) = Resolved.GetOrAdd((type, property), static key => Build(key.Type, key.Property));
        problem = why;
        return binder;
    }

    private static (PropertyBinder?, string?) Build(Type type, string property)
    {
        if (Registered.TryGetValue((type, property), out PropertyBinder? registered))
        {
            return (registered, null);
        }

        if (type == typeof(GameObject))
        {
            return string.Equals(property, AnimatedProperties.Active, StringComparison.OrdinalIgnoreCase)
                ? (ActiveBinder.Instance, null)
                : (null, $"an object's only animated property is '{AnimatedProperties.Active}'");
        }

        if (type == typeof(Transform))
        {
            return TransformProperty(property) is { } binder ? (binder, null) : (null, $"'{property}' is not a local position, Euler angle or scale axis");
        }

        PropertyBinder? found = ReflectionBinder.Create(type, property, out string? problem);
        return (found, problem);
    }

    private static TransformBinder? TransformProperty(string property)
    {
        int dot = property.LastIndexOf('.');
        if (dot < 0 || dot != property.Length - 2)
        {
            return null;
        }

        int axis = char.ToUpperInvariant(property[^1]) switch { 'X' => 0, 'Y' => 1, 'Z' => 2, _ => -1 };
        string head = property[..dot];
        TransformPart? part = head.ToUpperInvariant() switch
        {
            "LOCALPOSITION" => TransformPart.Position,
            "LOCALEULERANGLES" => TransformPart.Euler,
            "LOCALSCALE" => TransformPart.Scale,
            _ => null,
        };
        return axis < 0 || part is null ? null : new TransformBinder(part.Value, axis);
    }
}
