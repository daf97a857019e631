namespace Furlong.Engine.Tests.Storage;

/// <summary>A clock that always reads the same instant, so a file kept aside has a known name.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedClock Noon = new(new DateTimeOffset(2026, 3, 14, 12, 30, 5, TimeSpan.Zero));

    public const string NoonStamp = "20260314T123005Z";

    public override DateTimeOffset GetUtcNow() => now;
}
