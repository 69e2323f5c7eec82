namespace Rampwreck.Game;

/// <summary>The Sandbox's words in English and Russian; <c>{0}</c> in the speed lines is the rig's speed in km/h.</summary>
public sealed record HudTexts(
    string Title,
    string Subtitle,
    string SpeedEnglish,
    string SpeedRussian,
    string Reset,
    string ShadowsOn,
    string ShadowsOff,
    string Hint);
