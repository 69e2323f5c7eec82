namespace Tessal.Modules;

/// <summary>The language service of the SDK facade.</summary>
public interface ILanguage : ILanguageState;
