using Tessal.Core;

namespace Tessal.Modules;

/// <summary>Addressable content where there is none: every call is logged as an error.</summary>
public sealed class DecoyRemoteAddressables(IEventAggregator eventAggregator) : IRemoteAddressables
{
    private readonly IEventAggregator eventAggregator = eventAggregator ?? throw new ArgumentNullException(nameof(eventAggregator));

    public void ReleaseAddressable(string addressablePath) =>
        eventAggregator.Publish(LoggerSharedEvent.CreateError(this, "Addressables are not available."));
}
