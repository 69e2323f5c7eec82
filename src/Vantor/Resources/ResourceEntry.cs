/*
 * Holds an asset under its path, either directly or as a factory whose result the first read
 * keeps. While a factory is set the asset counts as unbuilt, so replacing the asset must also
 * clear the factory.
 */
namespace Vantor;

/// <summary>One registered asset, either given at once or built by its factory on first use.</summary>
internal sealed class ResourceEntry
{
    private Func<object>? factory;
    private object? asset;

    public ResourceEntry(string path, object asset)
    {
        Path = path;
        this.asset = asset;
    }

    public ResourceEntry(string path, Func<object> factory)
    {
        Path = path;
        this.factory = factory;
    }

    public string Path { get; }

    public object Asset
    {
        get
        {
            if (factory is not null)
            {
                asset = factory() ?? throw new InvalidOperationException($"The factory of resource '{Path}' returned null.");
                // Reached only after success: a factory that throws or returns null stays set and
                // runs again on the next read.
                factory = null;
            }
            return asset!;
        }
    }

    public void Replace(object replacement)
    {
        factory = null;
        asset = replacement;
    }
}
