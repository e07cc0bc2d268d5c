/*
 * Checks the Tune method, which sets serialized private fields by named argument and leaves the
 * others alone. TunedBase and TunedChild each declare such fields, so one call on the child must
 * reach both classes. Parameter names are the field names without the underscore, as with count
 * for _count.
 */
using LastPercent.Engine.Animation;
using LastPercent.Engine.Tests.Core;

namespace LastPercent.Engine.Tests.Authoring;

public sealed partial class TuneMethodTests
{
    public partial class TunedBase : Component
    {
        [SerializeField] private float _speed = 2f;
        [SerializeField] private Transform _target;

        public float Speed => _speed;

        public Transform Target => _target;
    }

    public sealed partial class TunedChild : TunedBase
    {
        [SerializeField] private int _count = 1;
        [SerializeField] private string? _label;

        public int Count => _count;

        public string? Label => _label;

        public int Calls { get; private set; }

        [AnimationEvent]
        public void win() => Calls++;
    }

    [Fact]
    public void Tune_sets_given_fields_of_the_class_and_its_bases_and_keeps_the_rest()
    {
        using var world = new TestWorld();
        var target = world.Runtime.CreateObject("Target").Transform;
        var child = world.Runtime.CreateObject("Tuned").AddComponent<TunedChild>();

        // The count belongs to TunedChild and the target to TunedBase; speed and label are left
        // out and must keep their initial values.
        var returned = child.Tune(count: 3, target: target);

        Assert.Same(child, returned);
        Assert.Equal(3, child.Count);
        Assert.Same(target, child.Target);
        Assert.Equal(2f, child.Speed);
        Assert.Null(child.Label);

        // An explicit zero is a given value, so speed drops from 2 to 0 instead of being taken as
        // omitted.
        child.Tune(speed: 0f, label: null);
        Assert.Equal(0f, child.Speed);
        Assert.Equal(3, child.Count);
        Assert.Same(target, child.Target);
    }
}
