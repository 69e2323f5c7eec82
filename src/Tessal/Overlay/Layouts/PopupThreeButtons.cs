/*
 * Draws a modal-style message box with three stacked buttons; a subclass supplies the texts, the
 * styles and the three click actions. Recalculate turns the screen measures into sizes and
 * rectangles, and Draw uses these stored values, so Recalculate has to run before the first
 * visible Draw and again when the measures change.
 */
using Vantor;

namespace Tessal.Overlay;

/// <summary>A message with three buttons under it, centred on the screen. A press hides the pop-up, then runs its action.</summary>
public abstract class PopupThreeButtons : OverlayModule
{
    protected string messageText = string.Empty;
    protected string firstButtonText = string.Empty;
    protected string secondButtonText = string.Empty;
    protected string thirdButtonText = string.Empty;
    protected GUIStyle messageStyle = new();
    protected GUIStyle firstButtonStyle = new();
    protected GUIStyle secondButtonStyle = new();
    protected GUIStyle thirdButtonStyle = new();
    protected Rect messageRect;
    protected Rect firstButtonRect;
    protected Rect secondButtonRect;
    protected Rect thirdButtonRect;

    /// <summary>
    /// Sizes go into the style objects held at this moment, so styles assigned later, as a
    /// subclass's Localize does, need another Recalculate.
    /// </summary>
    public override void Recalculate(ResponsiveValues responsiveValues)
    {
        PopupSizing.Apply(messageStyle, responsiveValues);
        PopupSizing.Apply(firstButtonStyle, responsiveValues);
        PopupSizing.Apply(secondButtonStyle, responsiveValues);
        PopupSizing.Apply(thirdButtonStyle, responsiveValues);
        var (left, width, height, spacing) = (responsiveValues.baseLeft, responsiveValues.baseWidth, responsiveValues.baseHeight, responsiveValues.baseSpacing);
        // The stack is 5 heights and 3 spacings tall, and top lies half of that above the centre.
        // With centre 300, height 40 and spacing 10, top is 185 and the third button ends at 415,
        // both 115 from the centre.
        var top = responsiveValues.screenCenterY - 2.5f * height - 1.5f * spacing;
        messageRect = new Rect(left, top, width, 2f * height);
        firstButtonRect = new Rect(left, top + 2f * height + spacing, width, height);
        secondButtonRect = new Rect(left, firstButtonRect.y + height + spacing, width, height);
        thirdButtonRect = new Rect(left, secondButtonRect.y + height + spacing, width, height);
    }

    public override void Draw()
    {
        if (!Visible)
            return;
        GUI.Box(messageRect, messageText, messageStyle);
        if (GUI.Button(firstButtonRect, firstButtonText, firstButtonStyle))
        {
            // Hidden before the handler runs, so a handler that sets Visible again keeps the
            // pop-up open. The remaining buttons are still drawn in this call, since Visible is
            // only tested at the top.
            Visible = false;
            OnFirstButtonClick();
        }
        if (GUI.Button(secondButtonRect, secondButtonText, secondButtonStyle))
        {
            Visible = false;
            OnSecondButtonClick();
        }
        if (GUI.Button(thirdButtonRect, thirdButtonText, thirdButtonStyle))
        {
            Visible = false;
            OnThirdButtonClick();
        }
    }

    public abstract void OnFirstButtonClick();

    public abstract void OnSecondButtonClick();

    public abstract void OnThirdButtonClick();
}
