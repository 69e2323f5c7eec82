namespace Tessal.Modules;

/// <summary>Whether products can be bought now, and whether a purchase is on screen.</summary>
public interface IPaymentsState
{
    bool IsProductsReady { get; }

    bool IsPurchaseVisible { get; }
}
