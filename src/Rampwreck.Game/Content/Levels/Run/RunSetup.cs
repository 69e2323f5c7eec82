using System.Numerics;

namespace Rampwreck.Game;

/// <summary>Where a level's run starts and how it is judged: the designer's numbers for <see cref="RunBuilder"/>.</summary>
public sealed record RunSetup
{
    /// <summary>The text keys of the level's name and of its task, shown as it begins.</summary>
    public required string NameKey { get; init; }
    public required string TaskKey { get; init; }

    public required RunJudging Judging { get; init; }

    /// <summary>The caption of a measured run's result on the result panel: a distance unless the level counts something else.</summary>
    public string ResultCaptionKey { get; init; } = TextKeys.Distance;

    /// <summary>Where the car's tyres touch the ground at the start, and the heading it faces there, degrees from +Z.</summary>
    public required Vector3 Start { get; init; }
    public float Heading { get; init; }

    /// <summary>Where the start camera stands and the point it looks at: the view before and after the run.</summary>
    public required Vector3 CameraPosition { get; init; }
    public required Vector3 CameraTarget { get; init; }
}
