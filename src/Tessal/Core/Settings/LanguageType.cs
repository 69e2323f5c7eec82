/*
 * Lists the languages that RuntimeSettings can name; English is both its explicit default and the
 * zero value.
 */
namespace Tessal.Core;

/// <summary>A language the SDK can speak.</summary>
public enum LanguageType
{
    English = 0,
    Russian = 1,
    Japanese = 2,
    Chinese = 3,
    Turkish = 4,
    Hindi = 5,
    Korean = 6,
    Portuguese = 7,
    Indonesian = 8,
    German = 9,
    Spanish = 10,
    Italian = 11,
    Ukrainian = 12,
    Polish = 13,
}
