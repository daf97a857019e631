using Furlong.Engine.Core;

namespace Furlong.Engine.Tests.Core;

/// <summary>A component that writes every phase it receives into a shared journal.</summary>
internal class Probe : Behaviour
{
    public Journal Journal = new();

    /// <summary>Runs inside Update, once (e.g. to make or destroy objects mid-frame).</summary>
    public Action<Probe>? OnUpdate;

    public string Label => HasGameObject ? GameObject.Name : "?";

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected internal override void Start() => Journal.Add($"{Label}.Start");

    protected internal override void Update()
    {
        Journal.Add($"{Label}.Update");
        Action<Probe>? once = OnUpdate;
        OnUpdate = null;
        once?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    public void Ping() => Journal.Add($"{Label}.Ping");

    public void Pong() => Journal.Add($"{Label}.Pong");
}
