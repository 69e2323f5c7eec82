namespace Tessal.Core;

/// <summary>Which platform serves the player's account.</summary>
public enum PlayerProvider
{
    None = 0,
}
