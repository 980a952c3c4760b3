/*
 * Pins down how Singleton, SingletonMono and exitController supply their one instance: when it is
 * made, adopted, replaced or refused. The nested types give the two base classes something to
 * build, and a new phone surrounds every test.
 */
using com.brisel.nimbra;

namespace Quorel.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void APlainSingletonLastsUntilDisposedAndNeedsAHiddenConstructor()
    {
        var first = GameEventMgr.Instance;
        Assert.Same(first, GameEventMgr.Instance);
        first.Dispose();
        Assert.NotSame(first, GameEventMgr.Instance);

        // Exposed declares no constructor, so C# gives it a public one and the search for a
        // non-public one fails.
        var error = Assert.Throws<InvalidOperationException>(() => Exposed.Instance);
        Assert.Equal("Non-public ctor() not found! in " + typeof(Exposed).FullName, error.Message);
    }

    [Fact]
    public void APlacedBehaviourIsAdoptedAndADestroyedOneIsMadeAgain()
    {
        var placed = new SceneObject("Placed").Add<Service>();
        Assert.Same(placed, Service.Instance);
        // Adoption does not call OnSingletonInit; an instance that Service.Instance makes itself
        // does get the call.
        Assert.False(placed.Initialised);

        placed.Owner.Destroy();
        var made = Service.Instance;
        Assert.Equal((true, "[Singleton]Service", true), (made.Initialised, made.Owner.Name, made.Owner.IsKept));
    }

    [Fact]
    public void ASecondCopyOfAControllerDestroysItsObject()
    {
        var first = new SceneObject("First").Add<exitController>();
        new SceneObject("Second").Add<exitController>();
        Assert.Same(first, exitController.instance);
        Assert.Null(Scenes.FindObject("Second"));
    }

    sealed class Exposed : Singleton<Exposed>;

    sealed class Service : SingletonMono<Service>
    {
        public bool Initialised { get; private set; }

        public override void OnSingletonInit() => Initialised = true;
    }
}
