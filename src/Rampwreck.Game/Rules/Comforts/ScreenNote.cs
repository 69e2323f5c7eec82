namespace Rampwreck.Game;

/// <summary>A short line at the foot of the screen (where a screenshot went), shown for a few seconds of real time, pause or not.</summary>
public sealed class ScreenNote : Script
{
    public const float ShownSeconds = 4f;

    public Text? label;

    private float hideAt;

    public bool IsShown => label.Alive() && label.gameObject.activeSelf;

    public void Show(string text)
    {
        if (!label.Alive())
            return;
        label.text = text;
        label.gameObject.SetActive(true);
        hideAt = Time.unscaledTime + ShownSeconds;
    }

    protected override void Update()
    {
        if (IsShown && Time.unscaledTime >= hideAt)
            label!.gameObject.SetActive(false);
    }
}
