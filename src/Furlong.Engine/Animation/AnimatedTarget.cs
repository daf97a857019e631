namespace Furlong.Engine.Animation;

/// <summary>One animatable value on one object, bound once: read for blending, written with the blended result.</summary>
internal abstract class AnimatedTarget
{
    public abstract float Read();

    public abstract void Write(float value);
}
