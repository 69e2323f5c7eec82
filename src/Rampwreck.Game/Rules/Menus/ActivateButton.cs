using System.Collections;

namespace Rampwreck.Game;

/// <summary>
/// Reveals the buttons under it one second of game time after it starts, all but the one named "Double", which
/// shows only when there is money to double.
/// </summary>
public sealed class ActivateButton : Script
{
    public const string DoubleButtonName = "Double";

    private const float Delay = 1f;

    protected override void Start() => StartCoroutine(Reveal());

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(Delay);
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.name != DoubleButtonName)
                child.SetActive(true);
        }
    }
}
