namespace Vantor.Tests.Helpers;

/// <summary>Builds runtimes for tests: in-memory storage and a log that the test can read.</summary>
public static class TestRuntime
{
    public static Runtime Create(out CapturingLogSink log, float? fixedDeltaTime = null)
    {
        log = new CapturingLogSink();
        return new Runtime(new RuntimeOptions { LogSinks = [log], FixedDeltaTime = fixedDeltaTime });
    }

    public static Runtime Create() => Create(out _);
}
