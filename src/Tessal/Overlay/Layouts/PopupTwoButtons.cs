/*
 * Draws a message box with two stacked buttons, whose texts, styles and click actions come from a
 * subclass. Recalculate must have set the rectangles before Draw shows anything, because Draw only
 * reads stored values and returns at once while Visible is false.
 */
using Vantor;

namespace Tessal.Overlay;

/// <summary>A message with two buttons under it, centred on the screen. A press hides the pop-up, then runs its action.</summary>
public abstract class PopupTwoButtons : OverlayModule
{
    protected string messageText = string.Empty;
    protected string firstButtonText = string.Empty;
    protected string secondButtonText = string.Empty;
    protected GUIStyle messageStyle = new();
    protected GUIStyle firstButtonStyle = new();
    protected GUIStyle secondButtonStyle = new();
    protected Rect messageRect;
    protected Rect firstButtonRect;
    protected Rect secondButtonRect;

    public override void Recalculate(ResponsiveValues responsiveValues)
    {
        // Apply changes the current style objects in place; once they are replaced, the new ones
        // have to be sized by another Recalculate.
        PopupSizing.Apply(messageStyle, responsiveValues);
        PopupSizing.Apply(firstButtonStyle, responsiveValues);
        PopupSizing.Apply(secondButtonStyle, responsiveValues);
        var (left, width, height, spacing) = (responsiveValues.baseLeft, responsiveValues.baseWidth, responsiveValues.baseHeight, responsiveValues.baseSpacing);
        var centerY = responsiveValues.screenCenterY;
        // The first button's top edge sits on the centre line, with 2 heights and 1 spacing on
        // either side. With centre 300, height 40 and spacing 10, the message spans 210 to 290 and
        // the buttons 300 to 340 and 350 to 390.
        messageRect = new Rect(left, centerY - 2f * height - spacing, width, 2f * height);
        firstButtonRect = new Rect(left, centerY, width, height);
        secondButtonRect = new Rect(left, centerY + height + spacing, width, height);
    }

    public override void Draw()
    {
        if (!Visible)
            return;
        GUI.Box(messageRect, messageText, messageStyle);
        if (GUI.Button(firstButtonRect, firstButtonText, firstButtonStyle))
        {
            // Cleared before the handler, so whatever the handler does to Visible is what remains.
            Visible = false;
            OnFirstButtonClick();
        }
        if (GUI.Button(secondButtonRect, secondButtonText, secondButtonStyle))
        {
            Visible = false;
            OnSecondButtonClick();
        }
    }

    public abstract void OnFirstButtonClick();

    public abstract void OnSecondButtonClick();
}
