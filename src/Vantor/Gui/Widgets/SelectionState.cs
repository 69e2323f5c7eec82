namespace Vantor;

public enum SelectionState
{
    Normal,

    /// <summary>A pointer is over it.</summary>
    Highlighted,

    /// <summary>A pointer pressed it and has not let go.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
