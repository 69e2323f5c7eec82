using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A button that reports the pointer entering, leaving, pressing and releasing it. A finger that slides onto it
/// enters it, so controls bound to enter and exit work by sliding; controls bound to down and up need a press on the
/// button itself. Switched off while held, it releases and leaves, so a hidden control never stays pressed.
/// </summary>
public class ButtonCustom : Button
{
    public event Action? OnPointerEnterAction;

    public event Action? OnPointerExitAction;

    public event Action? OnPointerDownAction;

    public event Action? OnPointerUpAction;

    public bool PointerEnter { get; private set; }

    public bool Pressed { get; private set; }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        PointerEnter = true;
        OnPointerEnterAction.SafeInvoke();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        PointerEnter = false;
        OnPointerExitAction.SafeInvoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Pressed = true;
        OnPointerDownAction.SafeInvoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        Pressed = false;
        OnPointerUpAction.SafeInvoke();
    }

    protected override void OnDisable()
    {
        if (Pressed)
        {
            Pressed = false;
            OnPointerUpAction.SafeInvoke();
        }
        if (PointerEnter)
        {
            PointerEnter = false;
            OnPointerExitAction.SafeInvoke();
        }
    }
}
