namespace Tessal.Core;

/// <summary>The language the SDK now speaks.</summary>
public readonly record struct LanguageMasterEvent(LanguageType languageType);
