using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Touch driving with buttons: the pedals, and a left and a right button that steer fully while a finger is over them.</summary>
public sealed class ButtonControls : BaseControls
{
    public ButtonCustom? AccelerationBtn;
    public ButtonCustom? BrakeReverseBtn;
    public ButtonCustom? LeftSteerBtn;
    public ButtonCustom? RightSteerBtn;
    public ButtonCustom? HandBrakeBtn;
    public ButtonCustom? BoostBtn;

    public override void Init(CarControllerInput? userInput)
    {
        base.Init(userInput);
        BindPedals(AccelerationBtn, BrakeReverseBtn, HandBrakeBtn, BoostBtn);
        BindSteer(LeftSteerBtn, -1f);
        BindSteer(RightSteerBtn, 1f);
    }
}
