namespace Vantor;

/// <summary>An on/off switch flipped by a click; <see cref="graphic"/> (the check mark) shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;
    private Graphic? checkMark;

    public WidgetEvent<bool> onValueChanged { get; } = new();

    /// <summary>Setting a new value tells <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => on;
        set
        {
            if (on == value)
                return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Enabled exactly while the toggle is on.</summary>
    public Graphic? graphic
    {
        get => checkMark;
        set
        {
            checkMark = value;
            ShowState();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowState();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsInteractable())
            isOn = !isOn;
    }

    private void ShowState()
    {
        if (checkMark.Alive())
            checkMark.enabled = on;
    }
}
