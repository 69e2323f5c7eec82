namespace Vantor.Tests.InputModel;

/// <summary>A device stand-in whose report is written by the test, for sources that report positions only.</summary>
internal sealed class DelegateInputSource(Action<RawInputState> poll) : IInputSource
{
    public void Poll(RawInputState target) => poll(target);
}
