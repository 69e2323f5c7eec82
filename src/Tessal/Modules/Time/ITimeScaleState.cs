namespace Tessal.Modules;

/// <summary>The global time scale the game asks for; the pause template applies it when no pause holds it back.</summary>
public interface ITimeScaleState
{
    float Scale { get; set; }
}
