namespace Furlong.Engine.Animation;

/// <summary>A method called by name on the animated object's components when the clip passes <see cref="Time"/>.</summary>
public sealed record AnimationEvent(float Time, string MethodName);
