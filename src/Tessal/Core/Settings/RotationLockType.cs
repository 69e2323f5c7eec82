namespace Tessal.Core;

/// <summary>Which screen orientations the game allows.</summary>
public enum RotationLockType
{
    None = 0,
    PortraitOnly = 1,
    LandscapeOnly = 2,
}
