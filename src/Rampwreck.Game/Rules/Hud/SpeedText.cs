using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>The speed of the vehicle it is part of, in whole km/h or mph, on the scene's text named "SpeedText".</summary>
public sealed class SpeedText : Script
{
    public const string TextObjectName = "SpeedText";

    public Text? CurrentSpeedText;

    public VehicleController? Vehicle;

    private NumberText? speedLabel;
    private string unit = string.Empty;

    protected override void Start()
    {
        Vehicle = GetComponentInParent<VehicleController>();
        CurrentSpeedText = GameObject.Find(TextObjectName)?.GetComponent<Text>();
    }

    protected override void Update()
    {
        if (!Vehicle.Alive() || !CurrentSpeedText.Alive())
            return;
        var shownUnit = GameLocalization.Get(TextKeys.Km);
        if (speedLabel is null || !string.Equals(shownUnit, unit, StringComparison.Ordinal))
        {
            unit = shownUnit;
            speedLabel = new NumberText(suffix: unit);
        }
        CurrentSpeedText.text = speedLabel.Of(MathExtentions.ToInt(Vehicle.SpeedInHour));
    }
}
