namespace Tessal.Modules;

/// <summary>In-game purchases of products, each known by its tag.</summary>
public interface IPayments : IPaymentsState
{
    /// <summary>Reads the player's purchases; with <paramref name="consume"/>, grants the ungranted ones through the products template.</summary>
    void Fetch(bool consume);

    /// <summary>Reads the player's purchases, then hands the catalogue to <paramref name="onFetchSuccess"/>.</summary>
    void Fetch(Action<IFetchData>? onFetchSuccess);

    /// <summary>Buys a product that the products template grants.</summary>
    void Purchase(string productTag, Action? onError);

    /// <summary>Buys a product that <paramref name="onSuccess"/> grants.</summary>
    void Purchase(string productTag, Action onSuccess, Action? onError);

    bool IsAlreadyPurchased(string productTag);

    IProductData? GetProductData(string productTag);
}
