namespace Hookfall.Raylib.Tests.Window;

/// <summary>Window tests share one window and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
