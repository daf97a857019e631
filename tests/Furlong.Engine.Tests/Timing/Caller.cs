/*
 * Records what the engine calls on a component so that tests can compare exact order and scene
 * time; callers may share one Journal, and the two hooks let a test act from inside Update or A.
 */
using System.Globalization;
using Furlong.Engine.Core;
using Furlong.Engine.Tests.Core;

namespace Furlong.Engine.Tests.Timing;

/// <summary>A component whose scheduled methods write "name.Method@scene-time" into the journal.</summary>
internal sealed class Caller : Behaviour
{
    public Journal Journal = new();

    /// <summary>Runs inside Update, once.</summary>
    public Action<Caller>? OnUpdate;

    /// <summary>Runs inside the next call of <see cref="A"/>, once.</summary>
    public Action<Caller>? DuringA;

    protected internal override void Update()
    {
        Journal.Add($"{GameObject.Name}.Update");
        Action<Caller>? once = OnUpdate;
        // Cleared before the call, so a hook can set OnUpdate again for a later frame without
        // losing it.
        OnUpdate = null;
        once?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{GameObject.Name}.LateUpdate");

    public void A()
    {
        Write(nameof(A));
        Action<Caller>? once = DuringA;
        DuringA = null;
        once?.Invoke(this);
    }

    public void B() => Write(nameof(B));

    private void C() => Write(nameof(C));

    private void Write(string method) =>
        Journal.Add($"{GameObject.Name}.{method}@{Time.TimeSinceSceneStart.ToString("0.000", CultureInfo.InvariantCulture)}");

    /// <summary>
    /// C is private, so its name is handed out here for tests that schedule it by string.
    /// </summary>
    public static string Secret => nameof(C);
}
