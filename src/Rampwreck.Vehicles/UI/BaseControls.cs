using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The base of the touch driving schemes: each writes the player's pedals, hand brake, boost and steering into
/// <see cref="UserInput"/>. The pedals are worked by pressing them; the hand brake and boost by a finger over them.
/// </summary>
public abstract class BaseControls : Script
{
    public CarControllerInput? UserInput { get; private set; }

    /// <summary>Stores the input and subscribes the scheme's handlers to its buttons, beside any earlier subscribers.</summary>
    public virtual void Init(CarControllerInput? userInput) => UserInput = userInput;

    /// <summary>
    /// Wires the buttons every scheme has; a missing one is skipped. The buttons are the scheme's own widgets and
    /// live no longer than it, so the subscriptions need no undoing.
    /// </summary>
    protected void BindPedals(ButtonCustom? acceleration, ButtonCustom? brakeReverse, ButtonCustom? handBrake, ButtonCustom? boost)
    {
        if (acceleration.Alive())
        {
            acceleration.OnPointerDownAction += () => UserInput?.SetAcceleration(1f);
            acceleration.OnPointerUpAction += () => UserInput?.SetAcceleration(0f);
        }
        if (brakeReverse.Alive())
        {
            brakeReverse.OnPointerDownAction += () => UserInput?.SetBrakeReverse(1f);
            brakeReverse.OnPointerUpAction += () => UserInput?.SetBrakeReverse(0f);
        }
        if (handBrake.Alive())
        {
            handBrake.OnPointerEnterAction += () => UserInput?.SetHandBrake(true);
            handBrake.OnPointerExitAction += () => UserInput?.SetHandBrake(false);
        }
        if (boost.Alive())
        {
            boost.OnPointerEnterAction += () => UserInput?.SetBoost(true);
            boost.OnPointerExitAction += () => UserInput?.SetBoost(false);
        }
    }

    /// <summary>Steering sent the way a finger over a button sends it: <paramref name="value"/> on entering, straight again on leaving.</summary>
    protected void BindSteer(ButtonCustom? button, float value)
    {
        if (!button.Alive())
            return;
        button.OnPointerEnterAction += () => UserInput?.SetSteer(value);
        button.OnPointerExitAction += () => UserInput?.SetSteer(0f);
    }
}
