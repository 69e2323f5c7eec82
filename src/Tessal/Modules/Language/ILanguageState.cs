/*
 * Declares the language as one settable value; LanguageWrapper saves and announces each write.
 */
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>The player's language.</summary>
public interface ILanguageState
{
    LanguageType Current { get; set; }
}
