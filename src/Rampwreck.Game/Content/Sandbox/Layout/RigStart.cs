namespace Rampwreck.Game;

/// <summary>Where the wheeled rig starts: on the launch ramp, facing down it, <paramref name="DistanceFromTop"/> metres (along the ground) below its top edge.</summary>
public sealed record RigStart(float DistanceFromTop, Color Paint, Color Rim);
