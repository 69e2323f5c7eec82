namespace Tessal.Modules;

/// <summary>Content loaded from the platform's addressable catalogue.</summary>
public interface IRemoteAddressables
{
    void ReleaseAddressable(string addressablePath);
}
