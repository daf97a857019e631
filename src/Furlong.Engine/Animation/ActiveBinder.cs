using Furlong.Engine.Core;

namespace Furlong.Engine.Animation;

/// <summary>The object's own active flag: a blended value above one half is active.</summary>
internal sealed class ActiveBinder : PropertyBinder
{
    public static readonly ActiveBinder Instance = new();

    public override AnimatedTarget? Bind(GameObject obj, PoseMixer mixer) => new Target(obj);

    public override object? OwnerOn(GameObject obj) => obj;

    private sealed class Target(GameObject obj) : AnimatedTarget
    {
        public override float Read() => obj.ActiveSelf ? 1f : 0f;

        public override void Write(float value) => obj.SetActive(value > 0.5f);
    }
}
