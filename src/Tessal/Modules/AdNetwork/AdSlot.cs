namespace Tessal.Modules;

/// <summary>The load state of one kind of advert; showing an advert uses it up.</summary>
internal sealed class AdSlot(AdTypes kind)
{
    public AdTypes Kind { get; } = kind;

    public AdSlotState State { get; set; }
}
