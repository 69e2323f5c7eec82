namespace Vantor;

/// <summary>A source with nothing connected and nothing pressed.</summary>
public sealed class NullInputSource : IInputSource
{
    public void Poll(RawInputState target) => target.Reset();
}
