using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Registered instances belong to one runtime: games side by side never see each other's.</summary>
public sealed class RegistryTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture()
        .Scene("main", """{ "id": "first", "components": { "Registrant": {} } }, { "id": "later", "components": { "Registrant": {} } }""");

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Two_runtimes_side_by_side_keep_their_own_registered_instances()
    {
        Runtime a = _fixture.Start();
        Runtime b = _fixture.Start();
        Registrant ofA = a.Get<Registrant>("first");
        Registrant ofB = b.Get<Registrant>("first");

        // The first one made registers; the second of the same scene finds the kind taken.
        Assert.Same(ofA, a.Registry.Get<Registrant>());
        Assert.Same(ofB, b.Registry.Get<Registrant>());
        Assert.False(a.Registry.Register(a.Get<Registrant>("later")));

        // The static handle follows whichever runtime runs game code now.
        a.Frames(1);
        Assert.Same(ofA, Registrant.instance);
        b.Frames(1);
        Assert.Same(ofB, Registrant.instance);

        // A scene change in one leaves its handle pointing at a gone component and the other untouched.
        a.Scenes.LoadNow("second");
        Assert.Same(ofA, a.Registry.Get<Registrant>());
        Assert.Null(a.Registry.Live<Registrant>());
        Assert.True(a.Registry.IsVacant<Registrant>());
        Assert.Same(ofB, b.Registry.Live<Registrant>());

        // The next scene's one registers in its own runtime only.
        a.Scenes.LoadNow("main");
        Assert.NotSame(ofA, a.Registry.Live<Registrant>());
        Assert.Same(ofB, b.Registry.Live<Registrant>());
    }
}
