/*
 * Holds no rate of its own: start and each left click write the engine's cap, and ShowRate then
 * reads it back for the label.
 */
using System.Globalization;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Switches the frame-rate cap between 30 and 60 when its widget is clicked, starting at 30 on phones and 60 elsewhere.</summary>
public sealed class TargetFrameSwitch : Script, IPointerClickHandler
{
    public const string LabelFormat = "Max FPS: {0}";

    public const int LowFrameRate = 30;
    public const int HighFrameRate = 60;

    public Text? CurrentFpsText;

    protected override void Start()
    {
        Application.targetFrameRate = GameSettings.IsMobilePlatform ? LowFrameRate : HighFrameRate;
        ShowRate();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left)
            return;
        // Anything other than 60 goes to 60, so 30 gives 60, 60 gives 30, and a cap of 45 set
        // elsewhere would give 60.
        Application.targetFrameRate = Application.targetFrameRate == HighFrameRate ? LowFrameRate : HighFrameRate;
        ShowRate();
    }

    private void ShowRate()
    {
        if (CurrentFpsText.Alive())
            CurrentFpsText.text = string.Format(CultureInfo.InvariantCulture, LabelFormat, Application.targetFrameRate);
    }
}
