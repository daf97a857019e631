namespace Furlong.Engine.Tests.Storage;

public enum FaultMoment
{
    /// <summary>The step fails before it changes anything.</summary>
    Before,

    /// <summary>The step completes, then the failure is raised.</summary>
    After,

    /// <summary>A write stops halfway: the first half of the bytes reach the file.</summary>
    Torn,
}
