/*
 * Builds a runtime, stops its game time, and connects a simulated advert network to one journal
 * that hears all three advert types. Callbacks are registered before initialization, so the
 * journal misses nothing that initialization sets off.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.AdNetwork;

/// <summary>The simulated network alone on a running engine whose game time is stopped, as during an advert.</summary>
public sealed class NetworkRig : IDisposable
{
    /// <summary>
    /// Passing false for initialize leaves the network uninitialized but already wired to the
    /// journal.
    /// </summary>
    public NetworkRig(SimulatedAdNetworkSettings settings, bool initialize = true)
    {
        Runtime = SdkRuntime.Create(out var log);
        Log = log;
        Time.timeScale = 0f;
        Dispatcher = new EventDispatcher();
        Network = new SimulatedAdNetwork(Dispatcher, settings);
        Network.SetInterstitialCallbacks(Journal);
        Network.SetRewardedVideoCallbacks(Journal);
        Network.SetBannerCallbacks(Journal);
        if (initialize)
            Network.Initialize("rig-key", AdTypes.Interstitial | AdTypes.Banner | AdTypes.RewardedVideo);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public EventDispatcher Dispatcher { get; }

    public SimulatedAdNetwork Network { get; }

    /// <summary>
    /// Created by its initializer, which runs before the constructor body that hands it to the
    /// network.
    /// </summary>
    public ListenerJournal Journal { get; } = new();

    public void Dispose() => Runtime.Dispose();
}
