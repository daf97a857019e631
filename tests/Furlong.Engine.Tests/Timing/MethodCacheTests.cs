/*
 * Checks that MethodCache turns a type and a method name into a delegate that takes the target
 * object, using a small Horseman and Rider hierarchy whose methods note their calls in Heard.
 */
using Furlong.Engine.Timing;

namespace Furlong.Engine.Tests.Timing;

public sealed class MethodCacheTests
{
    /// <summary>
    /// Whistle is spelled out because it is private to Horseman, where nameof cannot reach it from
    /// here.
    /// </summary>
    [Theory]
    [InlineData(nameof(Rider.Trot), "trot")]
    [InlineData("Whistle", "whistle")]
    [InlineData(nameof(Rider.Count), "count")]
    [InlineData(nameof(Rider.Call), "rider call")]
    public void A_parameterless_method_is_called_by_name_whatever_it_returns_and_wherever_it_is_declared(string method, string heard)
    {
        var rider = new Rider();

        Action<object>? call = MethodCache.Get(typeof(Rider), method);

        Assert.NotNull(call);
        call(rider);
        // The single entry also shows that the override of Call ran without the base version.
        Assert.Equal([heard], rider.Heard);
    }

    [Fact]
    public void The_call_is_found_once_per_type_and_name_and_a_missing_method_is_null()
    {
        Assert.Same(MethodCache.Get(typeof(Rider), nameof(Rider.Trot)), MethodCache.Get(typeof(Rider), nameof(Rider.Trot)));
        Assert.Null(MethodCache.Get(typeof(Rider), "Gallop"));
        // Say exists but takes a parameter, so the lookup treats it like a missing name.
        Assert.Null(MethodCache.Get(typeof(Rider), nameof(Rider.Say)));
    }

    [Fact]
    public void An_exception_from_the_method_comes_through_as_thrown()
    {
        Action<object> call = MethodCache.Get(typeof(Rider), nameof(Rider.Fall))!;

        // Assert.Throws matches the exact type, so an exception wrapped by reflection in
        // TargetInvocationException would fail here.
        Assert.Throws<InvalidOperationException>(() => call(new Rider()));
    }

    private class Horseman
    {
        public List<string> Heard { get; } = [];

        public virtual void Call() => Heard.Add("horseman call");

        private void Whistle() => Heard.Add("whistle");
    }

    private sealed class Rider : Horseman
    {
        public void Trot() => Heard.Add("trot");

        public int Count()
        {
            Heard.Add("count");
            return Heard.Count;
        }

        public override void Call() => Heard.Add("rider call");

        public void Say(string word) => Heard.Add(word);

        public void Fall() => throw new InvalidOperationException("off");
    }
}
