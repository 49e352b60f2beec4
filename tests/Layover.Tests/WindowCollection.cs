namespace Layover.Tests;

/// <summary>The tests that open the game's window share one display.</summary>
[CollectionDefinition("Window")]
public sealed class WindowCollection : ICollectionFixture<XDisplay>;
