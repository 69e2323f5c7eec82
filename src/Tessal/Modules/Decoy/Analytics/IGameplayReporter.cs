namespace Tessal.Modules;

/// <summary>Tells the platform when active play starts and stops.</summary>
public interface IGameplayReporter
{
    void GameplayStart();

    void GameplayStop();
}
