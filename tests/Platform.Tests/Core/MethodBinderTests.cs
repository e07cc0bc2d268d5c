/*
 * Checks that MethodBinder turns a component type and a method name into a delegate that takes the
 * component as its first argument. Derived and its base class offer the cases: plain,
 * value-returning, overridden, private and one-argument methods. Each of them writes to the Calls
 * list of its own instance, which shows what ran and on which component.
 */
namespace LastPercent.Engine.Tests.Core;

public sealed class MethodBinderTests
{
    [Theory]
    [InlineData("Plain", true, "plain")]
    [InlineData("Answer", true, "answer")]
    [InlineData("Shared", true, "derived shared")]
    [InlineData("Hidden", false, "base hidden")]
    public void ParameterlessOperationsRunOnTheComponentTheyAreCalledWith(string name, bool publicOnly, string expected)
    {
        using var world = new TestWorld();
        var binder = new MethodBinder();
        var first = world.Runtime.CreateObject("First").AddComponent<Derived>();
        var second = world.Runtime.CreateObject("Second").AddComponent<Derived>();

        // Binds to the type and not to an instance, which is why the call on second must leave
        // first untouched.
        var call = binder.Bind(typeof(Derived), name, publicOnly);
        call(second);

        Assert.Empty(first.Calls);
        Assert.Equal([expected], second.Calls);
        // Asking again with the same type, name and flag must hand back the same delegate instead
        // of building a new one.
        Assert.Same(call, binder.Bind(typeof(Derived), name, publicOnly));
    }

    [Theory]
    [InlineData("Take", "take 4")]
    [InlineData("Double", "double 4")]
    public void OneArgumentOperationsGetTheArgument(string name, string expected)
    {
        using var world = new TestWorld();
        var component = world.Runtime.CreateObject("Target").AddComponent<Derived>();

        // The type argument states the parameter type. Double returns 8 here, and the delegate
        // drops that result.
        new MethodBinder().Bind<int>(typeof(Derived), name)(component, 4);

        Assert.Equal([expected], component.Calls);
    }

    /// <summary>
    /// Hidden exists but is private, so a search for public methods must fail on it just as it does
    /// on a name that is not there.
    /// </summary>
    [Theory]
    [InlineData("Hidden", true)]
    [InlineData("Missing", false)]
    public void AnOperationThatIsNotThereOrNotPublicIsAClearError(string name, bool publicOnly)
    {
        var error = Assert.Throws<MissingMethodException>(() => new MethodBinder().Bind(typeof(Derived), name, publicOnly));

        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
        Assert.Contains("'Derived'", error.Message, StringComparison.Ordinal);
    }

    private class Base : Component
    {
        public List<string> Calls { get; } = [];

        public virtual void Shared() => Calls.Add("base shared");

        /// <summary>
        /// Reflection on Derived does not list private methods of its base class, so finding this
        /// one means searching the base type too.
        /// </summary>
        private void Hidden() => Calls.Add("base hidden");
    }

    private sealed class Derived : Base
    {
        public void Plain() => Calls.Add("plain");

        public int Answer()
        {
            Calls.Add("answer");
            return 42;
        }

        public override void Shared() => Calls.Add("derived shared");

        public void Take(int value) => Calls.Add($"take {value}");

        public int Double(int value)
        {
            Calls.Add($"double {value}");
            return value * 2;
        }
    }
}
