/*
 * Sets up JSCallbacks on a running engine for tests and records what it publishes. The constructor
 * starts the runtime, subscribes one recorder for each of five record types to a new aggregator,
 * and then creates the callbacks on it. Tests call an entry directly or by name through Call and
 * read the results, in order of arrival, from Published. Disposing the rig shuts the runtime down.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Web;

/// <summary>The web-page entry object on a running engine, with every record type it can publish noted in one list.</summary>
public sealed class WebRig : IDisposable
{
    private readonly Runtime runtime;

    public WebRig()
    {
        runtime = SdkRuntime.Create(out _);
        var aggregator = new EventAggregator();
        // Each record type needs its own subscription. A type that JSCallbacks starts to publish
        // without one here would go unnoticed, and tests expecting an empty list would still pass.
        aggregator.Subscribe(new RecordingSubscriber<PauseSharedEvent>("pause", [], record => Published.Add(record)));
        aggregator.Subscribe(new RecordingSubscriber<AdsPlatformEvent>("ads", [], record => Published.Add(record)));
        aggregator.Subscribe(new RecordingSubscriber<PaymentsPlatformEvent>("payments", [], record => Published.Add(record)));
        aggregator.Subscribe(new RecordingSubscriber<PrefsPlatformEvent>("prefs", [], record => Published.Add(record)));
        aggregator.Subscribe(new RecordingSubscriber<SocialsPlatformEvent>("socials", [], record => Published.Add(record)));
        Callbacks = JSCallbacks.Create(aggregator);
    }

    public JSCallbacks Callbacks { get; }

    public List<object> Published { get; } = [];

    /// <summary>Calls the entry by its method name with one text, as the page does.</summary>
    public void Call(string method, string? eventValue)
    {
        // Finds public methods by exact name, so a misspelt name fails with a clear message
        // instead of a null reference.
        var entry = typeof(JSCallbacks).GetMethod(method) ?? throw new ArgumentException($"JSCallbacks has no entry {method}.");
        try
        {
            entry.Invoke(Callbacks, [eventValue]);
        }
        catch (System.Reflection.TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
        {
            // Reflection wraps whatever the entry throws. Rethrowing the inner exception lets
            // Assert.Throws see its real type, and ExceptionDispatchInfo keeps its original stack
            // trace.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(inner).Throw();
        }
    }

    public void Dispose() => runtime.Dispose();
}
