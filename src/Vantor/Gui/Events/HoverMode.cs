namespace Vantor;

/// <summary>When a pointer sends enter and exit.</summary>
internal enum HoverMode
{
    /// <summary>Whenever it moves over widgets (the mouse cursor).</summary>
    Always,

    /// <summary>While it is pressed; lifting it exits (a finger).</summary>
    WhilePressed,

    /// <summary>Never (the secondary mouse buttons, whose cursor is the primary's).</summary>
    Never,
}
