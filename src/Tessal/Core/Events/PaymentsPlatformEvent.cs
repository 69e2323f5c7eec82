/*
 * Holds platform outcomes for three sources: resolving products, resolving purchases and a single
 * purchase. Success and Error occur for each of them, so a handler needs eventSource as well as
 * eventType to know what succeeded or failed.
 */
namespace Tessal.Core;

/// <summary>An outcome reported by the payment platform.</summary>
public readonly record struct PaymentsPlatformEvent(EventSource eventSource, EventType eventType)
{
    public static readonly PaymentsPlatformEvent resolveProductsSuccess = new(EventSource.ResolveProducts, EventType.Success);
    public static readonly PaymentsPlatformEvent resolveProductsError = new(EventSource.ResolveProducts, EventType.Error);
    public static readonly PaymentsPlatformEvent resolvePurchasesSuccess = new(EventSource.ResolvePurchases, EventType.Success);
    public static readonly PaymentsPlatformEvent resolvePurchasesError = new(EventSource.ResolvePurchases, EventType.Error);
    public static readonly PaymentsPlatformEvent productPurchaseSuccess = new(EventSource.ProductPurchase, EventType.Success);
    /// <summary>
    /// A third purchase outcome, equal to neither Success nor Error, so handlers must match it
    /// separately.
    /// </summary>
    public static readonly PaymentsPlatformEvent productPurchaseUnconsumed = new(EventSource.ProductPurchase, EventType.Unconsumed);
    public static readonly PaymentsPlatformEvent productPurchaseError = new(EventSource.ProductPurchase, EventType.Error);
}
