/*
 * Turns a component type and a dotted property path into a binder whose compiled delegates read
 * and write that one value as a float. Create walks the path name by name, growing a single
 * expression that starts at the component, and hands its end to MakeScalar or MakeChannel, which
 * compile the getter and setter. The binder itself holds no scene object: binding it to a
 * GameObject makes a small target that pairs the component found there with the shared delegates.
 * PoseMixer then uses a target's Read and Write while blending. A path that cannot be animated
 * gives null and a problem text.
 */
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>
/// Binds a public property path of a component type ("FillAmount", "Color.A",
/// "Material.Color.R", "Material.TextureOffset.X") with compiled readers and writers, made
/// once per type and path: sampling costs two delegate calls, no reflection. The path's last
/// member is a float, int or bool, or a channel (R, G, B, A or X, Y, Z) of a colour or vector;
/// the members before it are objects (reference types).
/// </summary>
internal static class ReflectionBinder
{
    /// <summary>
    /// Returns a binder with a null problem, or null with the reason. Nothing is cached here: each
    /// successful call compiles a new pair of delegates, so the caller has to keep the binder for
    /// that cost to be paid once.
    /// </summary>
    public static PropertyBinder? Create(Type type, string path, out string? problem)
    {
        problem = null;
        string[] names = path.Split('.');
        // The lambdas must declare this same parameter object, since expression trees match
        // parameters by identity and not by name; that is why it is passed on to MakeScalar and
        // MakeChannel.
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        Expression owner = Expression.Convert(target, type);
        for (int i = 0; i < names.Length; i++)
        {
            MemberInfo? member = Find(owner.Type, names[i]);
            if (member is null)
            {
                problem = $"{owner.Type.Name} has no public property or field '{names[i]}'";
                return null;
            }

            Expression access = Expression.MakeMemberAccess(owner, member);
            Type valueType = access.Type;
            bool last = i == names.Length - 1;
            // True when the next name is the last and this member is a colour or vector. For
            // "Material.Color.R" that is at i = 1, for "Color.A" at i = 0; a path of one name
            // never gets it.
            bool channelNext = i == names.Length - 2 && IsChannelType(valueType);
            if (last || channelNext)
            {
                if (owner.Type.IsValueType)
                {
                    problem = $"'{names[i]}' sits inside a value type ({owner.Type.Name}) and cannot be written";
                    return null;
                }

                // For a channel it is the whole colour or vector that must be writable, because it
                // is assigned back in one piece. The objects passed on the way are only read, so
                // they need no setter.
                if (!IsWritable(member))
                {
                    problem = $"'{names[i]}' of {owner.Type.Name} cannot be written";
                    return null;
                }

                return channelNext
                    ? MakeChannel(type, target, owner, member, valueType, names[^1], out problem)
                    : MakeScalar(type, target, owner, member, valueType, out problem);
            }

            // Writing through a value type would change a copy that is never stored back.
            // "Color.A" was already taken as a channel above, but "Color.A.X" ends here.
            if (valueType.IsValueType)
            {
                problem = $"'{names[i]}' of {owner.Type.Name} is a value type; only its last channel can be animated";
                return null;
            }

            // The delegates walk this chain again on each call, so an object swapped in along the
            // path is picked up at the next sample, and one that is null then makes the call
            // throw.
            owner = access;
        }

        problem = "empty property path";
        return null;
    }

    private static MemberBinder? MakeScalar(Type type, ParameterExpression target, Expression owner, MemberInfo member, Type valueType, out string? problem)
    {
        problem = null;
        ParameterExpression value = Expression.Parameter(typeof(float), "value");
        Expression read = Expression.MakeMemberAccess(owner, member);
        Expression readFloat;
        Expression written;
        if (valueType == typeof(float))
        {
            readFloat = read;
            written = value;
        }
        else if (valueType == typeof(int))
        {
            readFloat = Expression.Convert(read, typeof(float));
            // The cast alone would truncate, turning a blended 2.9 into 2. Rounding gives 3; exact
            // halves go to the even number, so 2.5 becomes 2.
            written = Expression.Convert(Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), [typeof(float)])!, value), typeof(int));
        }
        else if (valueType == typeof(bool))
        {
            // Reading a flag as 1 or 0 lets it blend like a number: true with a clip value of 0 at
            // weight 0.25 gives 0.75, which is written as true. Exactly 0.5 is written as false.
            readFloat = Expression.Condition(read, Expression.Constant(1f), Expression.Constant(0f));
            written = Expression.GreaterThan(value, Expression.Constant(0.5f));
        }
        else
        {
            problem = $"'{member.Name}' is a {valueType.Name}; animate a float, int or bool, or a channel of a colour or vector";
            return null;
        }

        var get = Expression.Lambda<Func<object, float>>(readFloat, target).Compile();
        var set = Expression.Lambda<Action<object, float>>(Expression.Assign(Expression.MakeMemberAccess(owner, member), written), target, value).Compile();
        return new MemberBinder(type, get, set);
    }

    private static PropertyBinder? MakeChannel(Type type, ParameterExpression target, Expression owner, MemberInfo member, Type valueType, string channel, out string? problem)
    {
        problem = null;
        int index = ChannelIndex(valueType, channel);
        if (index < 0)
        {
            problem = $"{valueType.Name} has no channel '{channel}'";
            return null;
        }

        ParameterExpression value = Expression.Parameter(valueType, "value");
        Expression access = Expression.MakeMemberAccess(owner, member);
        if (valueType == typeof(Color))
        {
            var get = Expression.Lambda<Func<object, Color>>(access, target).Compile();
            var set = Expression.Lambda<Action<object, Color>>(Expression.Assign(access, value), target, value).Compile();
            return new ColorChannelBinder(type, get, set, index);
        }

        if (valueType == typeof(Vector3))
        {
            var get = Expression.Lambda<Func<object, Vector3>>(access, target).Compile();
            var set = Expression.Lambda<Action<object, Vector3>>(Expression.Assign(access, value), target, value).Compile();
            return new Vector3ChannelBinder(type, get, set, index);
        }

        // Only Vector2 is left here, as IsChannelType lets no other type reach this method.
        var get2 = Expression.Lambda<Func<object, Vector2>>(access, target).Compile();
        var set2 = Expression.Lambda<Action<object, Vector2>>(Expression.Assign(access, value), target, value).Compile();
        return new Vector2ChannelBinder(type, get2, set2, index);
    }

    private static bool IsChannelType(Type t) => t == typeof(Color) || t == typeof(Vector3) || t == typeof(Vector2);

    private static int ChannelIndex(Type t, string channel)
    {
        string c = channel.ToUpperInvariant();
        if (t == typeof(Color))
        {
            return c switch { "R" => 0, "G" => 1, "B" => 2, "A" => 3, _ => -1 };
        }

        // Vector2 stops at two channels, so "Z" maps to 2, fails the limit and yields -1.
        int limit = t == typeof(Vector3) ? 3 : 2;
        int index = c switch { "X" => 0, "Y" => 1, "Z" => 2, _ => -1 };
        return index < limit ? index : -1;
    }

    private static MemberInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        PropertyInfo? property = type.GetProperty(name, flags);
        // Indexers need arguments a path cannot give, and a property without a getter cannot be
        // sampled; both fall through to a field of that name.
        if (property is not null && property.GetIndexParameters().Length == 0 && property.CanRead)
        {
            return property;
        }

        return type.GetField(name, flags);
    }

    /// <summary>
    /// CanWrite is also true for a private setter, hence the check for a public one. Read-only
    /// members must be refused here, as building the assignment for them would throw.
    /// </summary>
    private static bool IsWritable(MemberInfo member) => member switch
    {
        PropertyInfo p => p.CanWrite && p.SetMethod is { IsPublic: true },
        FieldInfo f => !f.IsInitOnly,
        _ => false,
    };

    private abstract class ComponentBinder(Type type) : PropertyBinder
    {
        /// <summary>
        /// The owner is the component even when the path runs deeper, so PoseMixer gives clips that
        /// animate the same path on it one shared slot.
        /// </summary>
        public override object? OwnerOn(GameObject obj) => obj.GetComponent(type);

        public override AnimatedTarget? Bind(GameObject obj, PoseMixer mixer) => obj.GetComponent(type) is { } c ? Make(c) : null;

        protected abstract AnimatedTarget Make(Component component);
    }

    private sealed class MemberBinder(Type type, Func<object, float> get, Action<object, float> set) : ComponentBinder(type)
    {
        /// <summary>
        /// The target keeps the component found at binding time and does not look it up again.
        /// </summary>
        protected override AnimatedTarget Make(Component component) => new Target(component, get, set);

        private sealed class Target(Component c, Func<object, float> get, Action<object, float> set) : AnimatedTarget
        {
            public override float Read() => get(c);

            public override void Write(float value) => set(c, value);
        }
    }

    private sealed class ColorChannelBinder(Type type, Func<object, Color> get, Action<object, Color> set, int channel) : ComponentBinder(type)
    {
        protected override AnimatedTarget Make(Component component) => new Target(component, get, set, channel);

        private sealed class Target(Component c, Func<object, Color> get, Action<object, Color> set, int channel) : AnimatedTarget
        {
            public override float Read()
            {
                Color k = get(c);
                return channel switch { 0 => k.R, 1 => k.G, 2 => k.B, _ => k.A };
            }

            public override void Write(float value)
            {
                // The colour is fetched anew for each write so that the other channels survive,
                // including those written earlier in the same blend. With (0.2, 0.4, 0.6, 1),
                // channel 3 and value 0.5, it stores (0.2, 0.4, 0.6, 0.5).
                Color k = get(c);
                set(c, channel switch
                {
                    0 => k with { R = value },
                    1 => k with { G = value },
                    2 => k with { B = value },
                    _ => k with { A = value },
                });
            }
        }
    }

    private sealed class Vector3ChannelBinder(Type type, Func<object, Vector3> get, Action<object, Vector3> set, int channel) : ComponentBinder(type)
    {
        protected override AnimatedTarget Make(Component component) => new Target(component, get, set, channel);

        private sealed class Target(Component c, Func<object, Vector3> get, Action<object, Vector3> set, int channel) : AnimatedTarget
        {
            public override float Read() => get(c)[channel];

            public override void Write(float value)
            {
                Vector3 v = get(c);
                // This changes only the local copy; the set call that follows stores it in the
                // component.
                v[channel] = value;
                set(c, v);
            }
        }
    }

    private sealed class Vector2ChannelBinder(Type type, Func<object, Vector2> get, Action<object, Vector2> set, int channel) : ComponentBinder(type)
    {
        protected override AnimatedTarget Make(Component component) => new Target(component, get, set, channel);

        private sealed class Target(Component c, Func<object, Vector2> get, Action<object, Vector2> set, int channel) : AnimatedTarget
        {
            /// <summary>
            /// The index is 0 or 1 here, since ChannelIndex has already refused anything beyond Y.
            /// </summary>
            public override float Read() => get(c)[channel];

            public override void Write(float value)
            {
                Vector2 v = get(c);
                v[channel] = value;
                set(c, v);
            }
        }
    }
}
