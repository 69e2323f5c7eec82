/*
 * Names the steps of a product purchase as shared values that compare by content. The source is
 * ProductPurchase in all of these fields, so eventType alone tells them apart.
 */
namespace Tessal.Core;

/// <summary>A purchase step of a payments module.</summary>
public readonly record struct PaymentsMasterEvent(EventSource eventSource, EventType eventType)
{
    public static readonly PaymentsMasterEvent invokeProductPurchase = new(EventSource.ProductPurchase, EventType.Invoke);
    public static readonly PaymentsMasterEvent productPurchaseBegin = new(EventSource.ProductPurchase, EventType.Begin);
    public static readonly PaymentsMasterEvent productPurchaseClose = new(EventSource.ProductPurchase, EventType.Close);
    public static readonly PaymentsMasterEvent productPurchaseSuccess = new(EventSource.ProductPurchase, EventType.Success);
    public static readonly PaymentsMasterEvent productPurchaseError = new(EventSource.ProductPurchase, EventType.Error);
}
