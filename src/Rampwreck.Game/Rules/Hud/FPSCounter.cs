using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// Frames per real second on the text of its own object, counted over about <see cref="UpdateTime"/> seconds of game
/// time; the time scale turns the game time back into real time.
/// </summary>
public sealed class FPSCounter : Script
{
    public float UpdateTime = 0.3f;

    public Text? Text;

    public int FpsCount;

    public float Timer;

    private readonly NumberText rateLabel = new();

    protected override void Start() => Text = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (Timer < UpdateTime)
        {
            Timer += Time.deltaTime;
            FpsCount++;
            return;
        }
        Text.Show(rateLabel.Of(MathExtentions.ToInt(Time.timeScale * FpsCount / Timer)));
        FpsCount = 0;
        Timer = 0f;
    }
}
