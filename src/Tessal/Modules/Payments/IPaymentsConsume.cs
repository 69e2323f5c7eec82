namespace Tessal.Modules;

/// <summary>
/// The bookkeeping of granted purchases: how often each product was granted is kept in saved data, so that every
/// purchase is granted exactly once across runs.
/// </summary>
public interface IPaymentsConsume
{
    void ConsumeProductByTag(string productTag);

    /// <summary>Runs <paramref name="onProductConsume"/> once for every purchase of the product not yet granted.</summary>
    void ConsumeProductByAction(string productTag, Action onProductConsume);

    void ConsumePurchasesByTemplate();

    string GetConsumeKey(string productTag);

    int GetConsumeCount(string productTag);

    void IncrementConsumeCount(string productTag, bool writePrefs);
}
