namespace Hunt.Desktop.Tests.Support;

/// <summary>Window tests share one display and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowTests : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
