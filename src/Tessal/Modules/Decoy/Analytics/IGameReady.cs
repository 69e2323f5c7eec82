namespace Tessal.Modules;

/// <summary>Tells the platform that the game has loaded and can be played.</summary>
public interface IGameReady
{
    void GameIsReady();
}
