/*
 * Test classes that name this collection share one WindowFixture and never run in parallel with
 * each other.
 */
namespace Vantor.Desktop.Tests;

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
