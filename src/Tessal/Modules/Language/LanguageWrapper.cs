using System.Globalization;
using System.Text.Json;
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>
/// The player's language over a platform's own language codes: the code stored in saved data when there is one that
/// reads back, else the platform's current one. Once the SDK has finished constructing it announces the language, so
/// that the overlay localises itself. Dispose it to stop it listening.
/// </summary>
/// <typeparam name="TPlatformLanguage">How the platform names a language.</typeparam>
public abstract class LanguageWrapper<TPlatformLanguage> : ILanguage, ISubscriber<RootMasterEvent>, IDisposable
{
    private readonly string languageKey;
    private readonly IEventAggregator eventAggregator;
    private readonly IPrefs prefs;
    private bool unreadableLanguageReported;

    protected LanguageWrapper(IEventAggregator eventAggregator, IPrefs prefs, IPlatformState platform)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(platform);
        this.eventAggregator = eventAggregator;
        this.prefs = prefs;
        languageKey = string.Format(CultureInfo.InvariantCulture, "{0}-language-current", platform.Current);
        eventAggregator.Subscribe(this);
    }

    /// <summary>The saved-data key of the stored language, named after the platform.</summary>
    public string LanguageKey => languageKey;

    public LanguageType Current
    {
        get => ToLanguageType(TryReadStoredLanguage(out var stored) ? stored : ResolveLanguageExtern());
        set
        {
            eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Language set to {value}."));
            prefs.SetObject(languageKey, ToPlatformLanguage(value), important: true);
            eventAggregator.Publish(new LanguageMasterEvent(value));
        }
    }

    public void OnEvent(RootMasterEvent eventToHandle)
    {
        if (eventToHandle == RootMasterEvent.constructorSuccess)
            eventAggregator.Publish(new LanguageMasterEvent(Current));
    }

    public void Dispose() => eventAggregator.Unsubscribe(this);

    // A stored language that does not read back (edited by hand, or left by another version) must not stop the SDK on
    // every start: the platform's language stands in, and the stored value stays as it is until a language is set.
    private bool TryReadStoredLanguage(out TPlatformLanguage stored)
    {
        stored = default!;
        if (!prefs.HasKey(languageKey))
            return false;
        try
        {
            stored = prefs.GetObject(languageKey, ResolveLanguageExtern());
            return true;
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            if (!unreadableLanguageReported)
                eventAggregator.Publish(LoggerSharedEvent.CreateWarning(this, $"The stored language '{languageKey}' cannot be read ({error.Message}); the platform's language is used until a language is set."));
            unreadableLanguageReported = true;
            return false;
        }
    }

    /// <summary>The platform's current language.</summary>
    protected abstract TPlatformLanguage ResolveLanguageExtern();

    protected abstract LanguageType ToLanguageType(TPlatformLanguage platformLanguage);

    protected abstract TPlatformLanguage ToPlatformLanguage(LanguageType languageType);
}
