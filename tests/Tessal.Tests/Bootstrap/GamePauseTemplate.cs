using Tessal.Modules;

namespace Tessal.Tests.Bootstrap;

/// <summary>A game's own pause: it only notes each pause and resume, leaving time and sound alone.</summary>
public sealed class GamePauseTemplate : BasePauseTemplate
{
    public List<string> Journal { get; } = [];

    protected override void Pause() => Journal.Add("pause");

    protected override void Resume() => Journal.Add("resume");
}
