/*
 * Checks messages sent to a script by object name and method name, with the value given as text.
 * The tests send through the runtime to a Receiver, whose list shows which methods ran, and read
 * the log for the ones refused. They also check which methods can be reached, how sender text
 * appears in the log, and that the runtime does not hold on to names it was sent.
 */
using System.Runtime.CompilerServices;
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
        // The value travels as text and is turned into the int that OnNumber declares; a null
        // value goes with a method without parameters.
        runtime.SendMessage("JSCallbacks", "OnNumber", "42");
        runtime.SendMessage("JSCallbacks", "OnPing", null);

        Assert.Equal(["text rewarded", "number 42", "ping"], receiver.Received);
    }

    /// <summary>
    /// The rows differ in where delivery fails: a method Receiver does not declare, a name that
    /// exists nowhere, an object that does not exist, and a value that is no number.
    /// </summary>
    [Theory]
    [InlineData("JSCallbacks", "StopAllCoroutines", "no receiver")]
    [InlineData("JSCallbacks", "Nothing", "no receiver")]
    [InlineData("Nobody", "OnText", "no active object named Nobody")]
    [InlineData("JSCallbacks", "OnNumber", "not in a correct format")]
    public void Messages_that_reach_nothing_or_carry_a_bad_value_are_logged_and_change_nothing(string objectName, string method, string logged)
    {
        using var runtime = TestRuntime.Create(out var log);
        var receiver = new GameObject("JSCallbacks").AddComponent<Receiver>();

        // The same value goes with every row, but only OnNumber tries to parse it.
        runtime.SendMessage(objectName, method, "forty");

        Assert.Empty(receiver.Received);
        Assert.True(log.Contains(LogType.Error, logged), string.Join("\n", log.Entries.Select(e => e.Message)));
        Assert.True(receiver.Alive());
    }

    [Theory]
    [InlineData("Nobody\n[Error] forged", "OnText", "no active object named Nobody\\u000a[Error] forged")]
    [InlineData("JSCallbacks", "Nothing\n[Error] forged", "SendMessage Nothing\\u000a[Error] forged has no receiver")]
    [InlineData("JSCallbacks", "OnNumber", "forty\\u000a[Error] forged is not in a correct format")]
    public void Names_and_values_from_the_sender_are_escaped_in_the_log(string objectName, string method, string logged)
    {
        using var runtime = TestRuntime.Create(out var log);
        var receiver = new GameObject("JSCallbacks").AddComponent<Receiver>();

        runtime.SendMessage(objectName, method, "forty\n[Error] forged");

        Assert.Empty(receiver.Received);
        Assert.True(log.Contains(LogType.Error, logged), string.Join("\n", log.Entries.Select(e => e.Message)));
        // Splits the messages into lines as a reader of the log would see them: no line may start
        // with the sender's text and pass for an entry of its own.
        Assert.DoesNotContain(log.Entries.SelectMany(entry => entry.Message.Split('\n')), line => line.StartsWith("[Error] forged", StringComparison.Ordinal));
    }

    /// <summary>
    /// C# compiles a property setter to a method called set_ plus the name, so a plain search by
    /// method name would find these. The 7 would convert to int without trouble, so a bad value is
    /// not what stops it.
    /// </summary>
    [Theory]
    [InlineData("set_Secret", "forged")]
    [InlineData("set_Count", "7")]
    public void Property_setters_are_not_reachable_by_message(string method, string value)
    {
        using var runtime = TestRuntime.Create(out var log);
        var receiver = new GameObject("JSCallbacks").AddComponent<Receiver>();

        runtime.SendMessage("JSCallbacks", method, value);

        // Both properties must still hold their starting values, whichever setter the row named.
        Assert.Equal(("kept", 0), (receiver.Secret, receiver.Count));
        Assert.True(log.Contains(LogType.Error, $"SendMessage {method} has no receiver on JSCallbacks."));
    }

    [Fact]
    public void The_names_a_sender_makes_up_are_not_kept_after_the_messages()
    {
        using var runtime = TestRuntime.Create();
        var receiver = new GameObject("JSCallbacks").AddComponent<Receiver>();

        var names = SendMadeUpNames(runtime, count: 20_000);
        // The second collection frees what was only held by objects waiting for their finalizers,
        // so a name still alive afterwards is really referenced.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(names, name => name.IsAlive);
        // One ping shows that the real name was delivered and that none of the 19,999 made-up ones
        // reached a method.
        Assert.Equal(["ping"], receiver.Received);
    }

    // Apart from the test, so that no local of the test keeps a name alive; the names are built at run time,
    // never interned literals. The one real method among them shows that a found method does not keep its name either.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] SendMadeUpNames(Runtime runtime, int count)
    {
        var names = new WeakReference[count];
        for (var index = 0; index < count; index++)
        {
            var name = index == 0 ? new string("OnPing".AsSpan()) : $"OnMadeUp{index}";
            runtime.SendMessage("JSCallbacks", name, null);
            // The array keeps weak references only, so returning it to the test does not keep the
            // names alive.
            names[index] = new WeakReference(name);
        }
        return names;
    }

    /// <summary>
    /// Notes each delivered message in Received, so an empty list proves that no handler ran.
    /// Secret and Count have public setters to give the setter test something to aim at.
    /// </summary>
    private sealed class Receiver : Script
    {
        public List<string> Received { get; } = new();

        public string Secret { get; set; } = "kept";

        public int Count { get; set; }

        public void OnText(string value) => Received.Add($"text {value}");

        public void OnNumber(int value) => Received.Add($"number {value}");

        public void OnPing() => Received.Add("ping");
    }
}
