namespace Tessal.Modules;

/// <summary>Where one kind of advert of the simulated network stands.</summary>
public enum AdSlotState
{
    /// <summary>No advert and no load under way (before initialisation, or waiting to retry).</summary>
    Empty = 0,
    Loading = 1,
    Loaded = 2,
}
