using System.Collections;

namespace Rampwreck.Game;

/// <summary>Takes its object off the screen after some seconds of real time: a hint shown as the level begins.</summary>
public sealed class HideAfter : Script
{
    public float seconds = 5f;

    protected override void Start() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(seconds);
        gameObject.SetActive(false);
    }
}
