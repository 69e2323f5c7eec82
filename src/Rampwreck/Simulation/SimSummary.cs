using System.Text.Json;
using System.Text.Json.Serialization;

namespace Rampwreck.Simulation;

/// <summary>
/// The one line a run prints when it is done; <c>damage</c> is null for a car that takes none, <c>saved</c> is the
/// game's saved data after the run, when the scene saved any, and <c>autopilot</c> is there when a race driver drove;
/// <c>onFoot</c> says whether the player walks at the end and <c>hitched</c> whether the first car tows a trailer.
/// </summary>
/// <param name="maxBodySlip">The first car's largest body slip of the run, degrees (<see cref="CarAttitude.BodySlip"/>).</param>
public sealed record SimSummary(
    string scene,
    int car,
    float seconds,
    int steps,
    SimCarState final,
    float maxSpeed,
    float maxBodySlip,
    float distance,
    bool nan,
    SimDamage? damage,
    SimEffects effects,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] JsonElement? saved = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] SimAutopilotSummary? autopilot = null,
    bool onFoot = false,
    bool hitched = false);
