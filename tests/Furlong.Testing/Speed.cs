namespace Furlong.Testing;

/// <summary>
/// The trait that marks the slow tests (whole races, the program run as a process, the store's
/// kill and monkey runs): about a twentieth of the tests and most of the suite's time. The inner
/// loop leaves them out with <c>dotnet test --filter "Speed!=Slow"</c>; the full suite runs them.
/// </summary>
public static class Speed
{
    public const string Trait = "Speed";
    public const string Slow = "Slow";
}
