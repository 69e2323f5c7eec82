namespace Vantor;

/// <summary>
/// Base of the widgets a pointer works (button, toggle, slider, drop-down): it follows whether a pointer is over
/// it and pressing it, and tints its target graphic for the state. Subclasses that override the pointer methods
/// call the base first. Switched off, it forgets the pointers (its subclasses release what they held in OnDisable).
/// </summary>
public abstract class Selectable : Script, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;
    private bool interactableValue = true;
    private ColorBlock colorBlock = ColorBlock.defaultColorBlock;

    /// <summary>False ignores pointers and shows the disabled tint.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            ApplyState();
        }
    }

    /// <summary>The graphic tinted for the state; by default the one on the same object.</summary>
    public Graphic? targetGraphic
    {
        get => target.Alive() ? target : GetComponent<Graphic>();
        set
        {
            if (targetGraphic is { } previous)
                previous.StateTint = Color.white;
            target = value;
            ApplyState();
        }
    }

    public ColorBlock colors
    {
        get => colorBlock;
        set
        {
            colorBlock = value;
            ApplyState();
        }
    }

    public bool isPointerInside { get; private set; }

    public bool isPointerDown { get; private set; }

    public SelectionState currentSelectionState =>
        !interactableValue ? SelectionState.Disabled
        : isPointerDown ? SelectionState.Pressed
        : isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether it takes pointer input now: interactable, enabled and on an active object.</summary>
    public bool IsInteractable() => interactableValue && isActiveAndEnabled;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable())
            return;
        isPointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        isPointerDown = false;
        ApplyState();
    }

    internal override void HandleEnable()
    {
        base.HandleEnable();
        ApplyState();
    }

    internal override void HandleDisable()
    {
        base.HandleDisable();
        isPointerInside = false;
        isPointerDown = false;
        if (targetGraphic is { } graphic)
            graphic.StateTint = Color.white;
    }

    private void ApplyState()
    {
        if (targetGraphic is { } graphic)
            graphic.StateTint = colorBlock.For(currentSelectionState);
    }
}
