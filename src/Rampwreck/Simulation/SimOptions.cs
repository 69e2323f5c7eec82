using Rampwreck.Game;

namespace Rampwreck.Simulation;

/// <summary>What a headless driving run does.</summary>
/// <param name="Scene">"flat", "slope:DEG", "wall" or a scene the game registers.</param>
/// <param name="Car">Index into the vehicle layer's available vehicles.</param>
/// <param name="Seconds">Simulated seconds.</param>
/// <param name="StartSpeed">Forward speed at the start, m/s.</param>
/// <param name="Heading">Degrees the cars face, turned to the right from the scene's forward (uphill on a slope).</param>
/// <param name="Cars">Copies of the car driving the same script, side by side in rows (<see cref="SimCarLayout"/>).</param>
/// <param name="Mobile">Plays as a phone: the car's player, made from the mobile player template, drives it through the
/// touch controls, which the script's touches and tilt work.</param>
/// <param name="TouchScheme">The touch driving scheme the player starts with (<see cref="Game.TouchSchemes"/>).</param>
/// <param name="AudioOutPath">WAV file to record the run's sound into, heard from the first car.</param>
/// <param name="Autopilot">A race driver drives each car along the scene's path instead of the script's controls.</param>
/// <param name="Trailer">A trailer stands behind each car and is hitched to it at the start.</param>
/// <param name="OnFoot">The player starts on foot beside the first car, walking, getting in and out as the script says.</param>
/// <param name="RecordPath">Replay file to record the run into, for <c>rampwreck replay</c>.</param>
/// <param name="Playback">A recorded run whose frames (lengths, time scales, controls and commands) are played instead of the script.</param>
public sealed record SimOptions(
    string Scene,
    int Car,
    float Seconds,
    InputScript Script,
    float StartSpeed,
    float Heading,
    ulong Seed,
    string? TelemetryPath,
    int Cars,
    bool Mobile = false,
    int TouchScheme = Game.TouchSchemes.Buttons,
    string? AudioOutPath = null,
    bool Autopilot = false,
    bool Trailer = false,
    bool OnFoot = false,
    string? RecordPath = null,
    Replay? Playback = null);
