using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class MessageTests
{
    [Fact]
    public void A_message_by_name_reaches_the_scripts_that_declare_the_method_with_its_value_converted()
    {
        using var runtime = TestRuntime.Create();
        var receiver = new GameObject("JSCallbacks").AddComponent<Receiver>();

        runtime.SendMessage("JSCallbacks", "OnText", "rewarded");
        runtime.SendMessage("JSCallbacks", "OnNumber", "42");
        runtime.SendMessage("JSCallbacks", "OnPing", null);

        Assert.Equal(["text rewarded", "number 42", "ping"], receiver.Received);
    }

    [Theory]
    [InlineData("JSCallbacks", "StopAllCoroutines", "no receiver")]
    [InlineData("JSCallbacks", "Nothing", "no receiver")]
    [InlineData("Nobody", "OnText", "no active object named Nobody")]
    [InlineData("JSCallbacks", "OnNumber", "not in a correct format")]
    public void Messages_that_reach_nothing_or_carry_a_bad_value_are_logged_and_change_nothing(string objectName, string method, string logged)
    {
        using var runtime = TestRuntime.Create(out var log);
        var receiver = new GameObject("JSCallbacks").AddComponent<Receiver>();

        runtime.SendMessage(objectName, method, "forty");

        Assert.Empty(receiver.Received);
        Assert.True(log.Contains(LogType.Error, logged), string.Join("\n", log.Entries.Select(e => e.Message)));
        Assert.True(receiver.Alive());
    }

    private sealed class Receiver : Script
    {
        public List<string> Received { get; } = new();

        public void OnText(string value) => Received.Add($"text {value}");

        public void OnNumber(int value) => Received.Add($"number {value}");

        public void OnPing() => Received.Add("ping");
    }
}
