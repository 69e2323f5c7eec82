using Vantor;

namespace Tessal.Overlay;

/// <summary>A message with one button under it, centred on the screen. A press hides the pop-up, then runs its action.</summary>
public abstract class PopupOneButton : OverlayModule
{
    protected string messageText = string.Empty;
    protected GUIStyle messageStyle = new();
    protected string buttonText = string.Empty;
    protected GUIStyle buttonStyle = new();
    protected Rect messageRect;
    protected Rect buttonRect;

    public override void Recalculate(ResponsiveValues responsiveValues)
    {
        PopupSizing.Apply(messageStyle, responsiveValues);
        PopupSizing.Apply(buttonStyle, responsiveValues);
        var (left, width, height, spacing) = (responsiveValues.baseLeft, responsiveValues.baseWidth, responsiveValues.baseHeight, responsiveValues.baseSpacing);
        var centerY = responsiveValues.screenCenterY;
        messageRect = new Rect(left, centerY - 1.25f * height - 1.5f * spacing, width, 2f * height);
        buttonRect = new Rect(left, centerY + 0.25f * height + 1.5f * spacing, width, height);
    }

    public override void Draw()
    {
        if (!Visible)
            return;
        GUI.Box(messageRect, messageText, messageStyle);
        if (GUI.Button(buttonRect, buttonText, buttonStyle))
        {
            Visible = false;
            OnButtonClick();
        }
    }

    public abstract void OnButtonClick();

    /// <summary>Takes the message and button texts under their keys and the two styles with the language's font.</summary>
    private protected void Localize(in LocalizedAssets assets, string messageKey, ElementStyle message, string buttonKey, ElementStyle button)
    {
        messageText = assets.Text(messageKey);
        messageStyle = assets.Style(message);
        buttonText = assets.Text(buttonKey);
        buttonStyle = assets.Style(button);
    }
}
