namespace Tessal.Modules;

/// <summary>Whether the player is signed in with the platform.</summary>
public interface IPlayerState
{
    bool IsAuthorized { get; }
}
