namespace Tessal.Modules;

/// <summary>Hands an address that was already checked to whatever shows it (the system's browser).</summary>
public interface IUrlOpener
{
    /// <exception cref="UrlOpenerException">The address could not be handed on.</exception>
    void Open(Uri address);
}
