namespace Tessal.Core;

/// <summary>Which service loads remote content.</summary>
public enum AddressablesProvider
{
    None = 0,
    VantorEngine = 1,
}
