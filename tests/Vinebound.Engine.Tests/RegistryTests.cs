using Vinebound.Engine.Core;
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
    [Fact]
    public void Each_kind_keeps_its_own_place_however_many_kinds_are_registered()
    {
        // More kinds than a registry first has room for, so some land past it whatever places they got.
        var registry = new Registry();
        Component[] made =
        [
            Put<int>(registry), Put<long>(registry), Put<byte>(registry), Put<short>(registry),
            Put<char>(registry), Put<bool>(registry), Put<float>(registry), Put<double>(registry),
            Put<decimal>(registry), Put<string>(registry), Put<uint>(registry), Put<ulong>(registry),
        ];

        Component?[] found =
        [
            registry.Get<Kind<int>>(), registry.Get<Kind<long>>(), registry.Get<Kind<byte>>(), registry.Get<Kind<short>>(),
            registry.Get<Kind<char>>(), registry.Get<Kind<bool>>(), registry.Get<Kind<float>>(), registry.Get<Kind<double>>(),
            registry.Get<Kind<decimal>>(), registry.Get<Kind<string>>(), registry.Get<Kind<uint>>(), registry.Get<Kind<ulong>>(),
        ];
        Assert.Equal(made, found);
        Assert.Null(registry.Get<Kind<sbyte>>());
        Assert.Null(new Registry().Get<Kind<ulong>>());
    }

    private static Kind<T> Put<T>(Registry registry)
    {
        var c = new Kind<T>();
        Assert.True(registry.Register(c));
        return c;
    }

    private sealed class Kind<T> : Component;
}
