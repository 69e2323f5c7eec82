using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Touch driving with the pedals and an on-screen steering wheel turned by a finger (<see cref="SteerWheelUI"/>).</summary>
public sealed class SteerWheelControls : BaseControls
{
    public SteerWheelUI? SteerWheelUI;
    public ButtonCustom? AccelerationBtn;
    public ButtonCustom? BrakeReverseBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    public override void Init(CarControllerInput? userInput)
    {
        base.Init(userInput);
        BindPedals(AccelerationBtn, BrakeReverseBtn, HandBrakeBtn, BoostBtn);
        if (SteerWheelUI.Alive())
            SteerWheelUI.UserInput = userInput;
    }

    protected override void Update()
    {
        if (SteerWheelUI.Alive())
            UserInput?.SetSteer(SteerWheelUI.HorizontalControl);
    }
}
