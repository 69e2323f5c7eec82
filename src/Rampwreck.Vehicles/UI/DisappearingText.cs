using System.Collections;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>A text in the scene that fades out and disappears once something drives into (or out of) its trigger volume.</summary>
public class DisappearingText : Script
{
    public Text? Text;

    /// <summary>Seconds of the fade.</summary>
    public float DisappearTime = 3f;

    public DisappearAction Action = DisappearAction.Enter;

    private Coroutine? fade;

    public bool IsFading => fade is not null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Action == DisappearAction.Enter)
            StartFade();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Action == DisappearAction.Exit)
            StartFade();
    }

    private void StartFade() => fade ??= StartCoroutine(Fade());

    private IEnumerator Fade()
    {
        float timer = DisappearTime;
        while (timer > 0f)
        {
            timer -= Time.deltaTime;
            if (Text.Alive())
                Text.color = Text.color.WithAlpha(DisappearTime > 0f ? MathF.Max(timer, 0f) / DisappearTime : 0f);
            yield return null;
        }
        if (Text.Alive())
            Destroy(Text.gameObject);
    }
}
