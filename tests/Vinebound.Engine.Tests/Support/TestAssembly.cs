namespace Vinebound.Engine.Tests.Support;

/// <summary>Marks this assembly for the component registry, which finds the test components by class name.</summary>
internal static class TestAssembly;
