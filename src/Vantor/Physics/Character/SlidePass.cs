namespace Vantor.Physics;

/// <summary>The three parts of a character move: up by the step height, across, and down again.</summary>
internal enum SlidePass
{
    Up,
    Across,
    Down,
}
