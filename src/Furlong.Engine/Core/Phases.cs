namespace Furlong.Engine.Core;

/// <summary>The lifecycle phases a behaviour type overrides; only those are visited for it.</summary>
[Flags]
public enum Phases
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    OnDisable = 1 << 5,
    OnDestroy = 1 << 6,
    OnTriggerEnter = 1 << 7,
    OnCollisionEnter = 1 << 8,
    OnApplicationPause = 1 << 9,
    OnGui = 1 << 10,
}
