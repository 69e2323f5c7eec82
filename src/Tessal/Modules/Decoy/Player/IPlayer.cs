namespace Tessal.Modules;

/// <summary>The player's account on the platform.</summary>
public interface IPlayer : IPlayerState
{
    void InvokeAuthorization();
}
