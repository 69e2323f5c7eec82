/*
 * Runs purchases and grants against two snapshots, the catalogue and the player's purchases, which
 * are replaced when the store's resolve records arrive. A purchase starts by publishing a request;
 * the overlay's Loading record then opens the store, and a PaymentsPlatformEvent brings the
 * outcome. Grants compare how often a tag occurs in the purchases with the count saved for it, and
 * run once for each one missing. Work that needs fresh purchases is queued in pendingConsume
 * before a refresh is requested, and runs when the refreshed purchases are in.
 */
using System.Globalization;
using System.Text.Json;
using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// The purchase protocol of a store-backed payments module: the hand-shake with the overlay, the outcome records
/// the pause template and the overlay follow, and the grant counts in saved data that make every purchase be granted
/// once across runs. An adapter supplies the five store calls. Inside the editor the base plays the store: products
/// come from the template, purchases from the engine store under <see cref="editorPaymentsKey"/>.
/// </summary>
public abstract class PaymentsWrapper : IPayments, IPaymentsConsume, ISubscriber<PaymentsPlatformEvent>, ISubscriber<OverlayMasterEvent>
{
    /// <summary>
    /// Part of the saved key, for example "consume-count-gems" for the tag "gems". Changing it
    /// would make stored counts unreachable, and owned purchases would be granted again.
    /// </summary>
    public const string consumeCountPrefix = "consume-count-";
    public const string editorPaymentsKey = "editor-payments-data";

    /// <summary>The currency of the editor's mock products (the ISO code reserved for testing).</summary>
    public const string EditorCurrency = "XTS";

    private const string EditorPrice = "1000";
    private const float EditorPurchaseDelaySeconds = 2f;

    private readonly IEventAggregator eventAggregator;
    private readonly IProductsTemplate productsTemplate;
    private readonly IPrefs prefs;
    private readonly PendingActions pendingConsume = new();
    private readonly bool inEditor;
    /// <summary>
    /// Snapshot of the catalogue, replaced as a whole on a ResolveProducts success.
    /// </summary>
    private IProductData[] productsData;
    /// <summary>
    /// Snapshot with one tag per purchase, replaced on a ResolvePurchases success; a new purchase
    /// shows up here only after that.
    /// </summary>
    private string[] purchasesData;
    /// <summary>
    /// Chooses how a successful purchase is granted: true runs onPurchaseSuccess, false goes
    /// through the products template.
    /// </summary>
    private bool purchaseAction;
    private Action? onPurchaseSuccess;
    /// <summary>
    /// Set by BeginPurchase and read when the overlay and the store answer, as the handlers take
    /// the tag from here and not from the record.
    /// </summary>
    private string purchaseProductTag = string.Empty;

    protected PaymentsWrapper(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher, IProductsTemplate productsTemplate, IPrefs prefs)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        ArgumentNullException.ThrowIfNull(productsTemplate);
        ArgumentNullException.ThrowIfNull(prefs);
        this.eventAggregator = eventAggregator;
        EventDispatcher = eventDispatcher;
        this.productsTemplate = productsTemplate;
        this.prefs = prefs;
        EditorPurchaseDelay = new WaitForSecondsRealtime(EditorPurchaseDelaySeconds);
        // Must be set before the snapshots are read below, since CachedProducts and
        // CachedPurchases branch on it.
        inEditor = Application.isEditor;
        eventAggregator.Subscribe<PaymentsPlatformEvent>(this);
        eventAggregator.Subscribe<OverlayMasterEvent>(this);
        Log("Payments prefetch called.");
        // Outside the editor these two lines call the adapter's overrides before the adapter's own
        // constructor body has run, so those overrides must not depend on fields set there.
        productsData = CachedProducts();
        purchasesData = CachedPurchases();
    }

    public bool IsProductsReady => true;

    public bool IsPurchaseVisible => false;

    /// <summary>For adapters that schedule their own store work; the base does not use it.</summary>
    protected IEventDispatcher EventDispatcher { get; }

    /// <summary>The pause an adapter's mock store may wait before it answers; the base does not use it.</summary>
    protected WaitForSecondsRealtime EditorPurchaseDelay { get; }

    public void Fetch(bool consume)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "Fetch with consume {0} is called.", consume));
        if (consume)
            pendingConsume.Subscribe(ConsumePurchasesByTemplate);
        // Requested after queuing, because the answering record invokes pendingConsume and an
        // action added later would miss that run.
        RefreshPurchases();
    }

    public void Fetch(Action<IFetchData>? onFetchSuccess)
    {
        Log("Fetch with delegate is called.");
        // productsData is read when the action runs, so the callback gets the catalogue of that
        // moment. A null callback still refreshes the purchases.
        pendingConsume.Subscribe(() => onFetchSuccess?.Invoke(new FetchData(this, productsData)));
        RefreshPurchases();
    }

    public void Purchase(string productTag, Action? onError) => BeginPurchase(productTag, byAction: false, onSuccess: null);

    public void Purchase(string productTag, Action onSuccess, Action? onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        BeginPurchase(productTag, byAction: true, onSuccess);
    }

    /// <summary>
    /// Looks only at the last snapshot, and counts a purchase whether or not it has been granted.
    /// </summary>
    public bool IsAlreadyPurchased(string productTag) => Array.IndexOf(purchasesData, productTag) >= 0;

    public IProductData? GetProductData(string productTag) =>
        Array.Find(productsData, product => string.Equals(product.Tag, productTag, StringComparison.Ordinal));

    public string GetConsumeKey(string productTag) => consumeCountPrefix + productTag;

    /// <summary>
    /// A product never granted has no saved entry and counts as 0.
    /// </summary>
    public int GetConsumeCount(string productTag) => prefs.GetInt(GetConsumeKey(productTag), 0);

    /// <summary>
    /// Raises the count by one; writePrefs is handed on to SetInt, so a caller raising several
    /// counts can pass false and save once at the end.
    /// </summary>
    public void IncrementConsumeCount(string productTag, bool writePrefs)
    {
        var count = GetConsumeCount(productTag) + 1;
        prefs.SetInt(GetConsumeKey(productTag), count, writePrefs);
        Log(string.Format(CultureInfo.InvariantCulture, "Product ({0}) consume set to {1} times.", productTag, count));
    }

    /// <summary>
    /// A tag the template lacks makes ConsumeProduct throw; ConsumeProductByAction catches that and
    /// logs it, and the purchase stays ungranted.
    /// </summary>
    public void ConsumeProductByTag(string productTag) => ConsumeProductByAction(productTag, () => productsTemplate.ConsumeProduct(productTag));

    public void ConsumeProductByAction(string productTag, Action onProductConsume)
    {
        ArgumentNullException.ThrowIfNull(onProductConsume);
        var granted = GetConsumeCount(productTag);
        var owned = purchasesData.Count(tag => string.Equals(tag, productTag, StringComparison.Ordinal));
        // With three purchases of a tag and a saved count of 1, pending is 2 and the action runs
        // twice.
        var pending = owned - granted;
        if (pending == 0)
        {
            Log("Products (" + productTag + ") are already consumed.");
            return;
        }
        Log(string.Format(CultureInfo.InvariantCulture, "Product ({0}) not consumed {1} times.", productTag, pending));
        for (var round = 0; round < pending; round++)
        {
            Log("Consuming product (" + productTag + ").");
            try
            {
                onProductConsume();
            }
            catch (Exception error)
            {
                LogError("Consuming product (" + productTag + ") threw an error: " + error.Message + ".");
                // A failed grant does not raise the count, so it is tried again on a later call.
                // If one of two pending grants throws, the count rises by one and one purchase
                // stays pending.
                continue;
            }
            IncrementConsumeCount(productTag, writePrefs: false);
        }
        // One save covers all the increments of the loop.
        prefs.Save();
    }

    /// <summary>
    /// Walks the catalogue, not the purchases, so a purchase whose tag is missing from productsData
    /// is not granted here.
    /// </summary>
    public void ConsumePurchasesByTemplate()
    {
        foreach (var product in productsData)
            ConsumeProductByTag(product.Tag);
    }

    public void OnEvent(OverlayMasterEvent eventToHandle)
    {
        // The overlay's Loading record for a product purchase is the go-ahead; other overlay
        // records are ignored.
        if (eventToHandle.eventSource != EventSource.ProductPurchase || eventToHandle.eventType != EventType.Loading)
            return;
        // Published before the store opens, so that the pause template registers the purchase as a
        // pause source.
        eventAggregator.Publish(PaymentsMasterEvent.productPurchaseBegin);
        // In the editor no store call is made; the purchase goes on when a PaymentsPlatformEvent
        // arrives.
        if (!inEditor)
            InvokePurchaseExtern(purchaseProductTag);
    }

    public void OnEvent(PaymentsPlatformEvent eventToHandle)
    {
        switch (eventToHandle.eventSource, eventToHandle.eventType)
        {
            case (EventSource.ProductPurchase, EventType.Success):
                OnPurchaseSuccess();
                break;
            // The purchase is recorded but neither granted nor counted, so a later Fetch with
            // consume can still grant it.
            case (EventSource.ProductPurchase, EventType.Unconsumed):
                Log("Product " + purchaseProductTag + " purchase success (without consume).");
                PublishPurchaseOutcome(PaymentsMasterEvent.productPurchaseSuccess);
                RecordEditorPurchase(purchaseProductTag);
                break;
            case (EventSource.ProductPurchase, EventType.Error):
                Warn("Product " + purchaseProductTag + " purchase error.");
                PublishPurchaseOutcome(PaymentsMasterEvent.productPurchaseError);
                break;
            case (EventSource.ResolveProducts, EventType.Success):
                Log("Resolve products success.");
                productsData = CachedProducts();
                break;
            case (EventSource.ResolvePurchases, EventType.Success):
                Log("Resolve purchases success.");
                // Replaced before the queued actions run, because they work out what is pending
                // from purchasesData.
                purchasesData = CachedPurchases();
                pendingConsume.Invoke();
                break;
        }
    }

    /// <summary>Opens the store's purchase of the product; the store answers with a <see cref="PaymentsPlatformEvent"/> of source ProductPurchase.</summary>
    protected abstract void InvokePurchaseExtern(string productTag);

    /// <summary>Asks the store to refresh its catalogue; it answers with a ResolveProducts record.</summary>
    protected abstract void ResolveServerProductsExtern();

    /// <summary>Asks the store to refresh the player's purchases; it answers with a ResolvePurchases record.</summary>
    protected abstract void ResolveServerPurchasesExtern();

    protected abstract IProductData[] ResolveCacheProductsExtern();

    /// <summary>One product tag per purchase, so a product bought three times appears three times.</summary>
    protected abstract string[] ResolveCachePurchasesExtern();

    private void BeginPurchase(string productTag, bool byAction, Action? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(productTag);
        Log("Purchase of " + productTag + " is called.");
        purchaseAction = byAction;
        onPurchaseSuccess = onSuccess;
        purchaseProductTag = productTag;
        // Published last: the overlay's answer leads to code that reads the three fields set
        // above.
        eventAggregator.Publish(PaymentsMasterEvent.invokeProductPurchase);
    }

    private void OnPurchaseSuccess()
    {
        var tag = purchaseProductTag;
        Log("Product " + tag + " purchase success.");
        PublishPurchaseOutcome(PaymentsMasterEvent.productPurchaseSuccess);
        // Comes before the refresh below, which in the editor rereads the stored purchases and
        // must find this one.
        RecordEditorPurchase(tag);
        if (purchaseAction)
        {
            Log("Product " + tag + " consume by action.");
            onPurchaseSuccess?.Invoke();
            // Raised after the callback, so a callback that throws leaves the purchase uncounted.
            IncrementConsumeCount(tag, writePrefs: true);
            return;
        }
        Log("Product " + tag + " consume by template.");
        // Queued rather than run at once, because the snapshot does not hold the new purchase
        // until the refresh is answered.
        pendingConsume.Subscribe(() => ConsumeProductByTag(purchaseProductTag));
        RefreshPurchases();
    }

    private void PublishPurchaseOutcome(PaymentsMasterEvent outcome)
    {
        eventAggregator.Publish(outcome);
        // BasePauseTemplate drops the purchase as a pause source on Close, not on Success or
        // Error, so each outcome is followed by a Close.
        eventAggregator.Publish(PaymentsMasterEvent.productPurchaseClose);
    }

    /// <summary>
    /// Either branch leads to a ResolvePurchases record, whose success handler updates the snapshot
    /// and runs the queued actions.
    /// </summary>
    private void RefreshPurchases()
    {
        if (inEditor)
            eventAggregator.Publish(PaymentsPlatformEvent.resolvePurchasesSuccess);
        else
            ResolveServerPurchasesExtern();
    }

    private IProductData[] CachedProducts() =>
        inEditor
            ? productsTemplate.Actions.Keys.Select(IProductData (tag) => new ProductData(tag, EditorPrice, EditorCurrency)).ToArray()
            : ResolveCacheProductsExtern();

    /// <summary>
    /// Unreadable editor data counts as no purchases here, while RecordEditorPurchase tells the two
    /// apart.
    /// </summary>
    private string[] CachedPurchases() => inEditor ? ReadEditorPurchases() ?? [] : ResolveCachePurchasesExtern();

    private void RecordEditorPurchase(string productTag)
    {
        if (!inEditor)
            return;
        // Null means unreadable, and writing then would overwrite the stored text. An empty store
        // gives an empty array, so the first purchase is written normally.
        if (ReadEditorPurchases() is not { } purchases)
        {
            LogError("The editor purchase of " + productTag + " was not recorded: " + editorPaymentsKey + " is unreadable and is left as it is.");
            return;
        }
        PlayerPrefs.SetString(editorPaymentsKey, JsonSerializer.Serialize<string[]>([.. purchases, productTag]));
        PlayerPrefs.Save();
    }

    /// <summary>The mock store's purchases; null (with an error line) when the stored text is not a JSON array of texts.</summary>
    private string[]? ReadEditorPurchases()
    {
        var stored = PlayerPrefs.GetString(editorPaymentsKey, string.Empty);
        if (stored.Length == 0)
            return [];
        try
        {
            // The JSON text null deserializes to null, and an array such as ["gems", null] holds a
            // null tag; both are refused.
            return JsonSerializer.Deserialize<string[]>(stored) is { } purchases && Array.TrueForAll(purchases, tag => tag is not null)
                ? purchases
                : Unreadable(stored, "it is not an array of texts");
        }
        catch (JsonException error)
        {
            return Unreadable(stored, error.Message);
        }
    }

    /// <summary>
    /// Returns null in every case, so callers can log and give up in one expression.
    /// </summary>
    private string[]? Unreadable(string stored, string reason)
    {
        LogError("The editor purchases under " + editorPaymentsKey + " cannot be read (" + reason + "): " + stored);
        return null;
    }

    private void Log(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, message));

    private void Warn(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateWarning(this, message));

    private void LogError(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateError(this, message));
}
