using System.Collections;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// One lamp of a car: breakable glass that is lit or dark. A hard lamp swaps its glass for the lit material; a soft
/// lamp always shows the lit material and fades its emission colour in and out. A broken lamp never lights.
/// </summary>
public class LightObject : GlassDO
{
    public const string EmissionColorProperty = "_EmissionColor";
    public const string LightIsOnParameter = "LightIsOn";
    public const string IsBrokenParameter = "IsBroken";

    public CarLightType CarLightType = CarLightType.Main;

    /// <summary>The lamp's light source; its object goes on and off with the lamp.</summary>
    public Light? LightGO;

    public Material? OnLightMaterial;

    /// <summary>Fade the emission instead of swapping materials.</summary>
    public bool IsSoftSwitch;

    /// <summary>Fade-in speed, 1/s (1 / the fade's duration).</summary>
    public float OnSwitchSpeed = 10f;

    /// <summary>Fade-out speed, 1/s.</summary>
    public float OffSwitchSpeed = 2f;

    /// <summary>Emission brightness of the lit soft lamp.</summary>
    public float Intensity = 2f;

    public bool EnableOnStart;

    private Coroutine? switchRoutine;

    /// <summary>Carries the emission colour override of this lamp's renderer.</summary>
    public MaterialPropertyBlock MaterialBlock { get; private set; } = null!;

    /// <summary>The lit material a prepared soft lamp always shows; none until <see cref="TryInitSoftSwitch"/>.</summary>
    public Material? MaterialForSoftSwitch { get; private set; }

    public Animator? LightsAnimator { get; private set; }

    public int EmissionColorPropertyID { get; private set; }

    public int AnimatorLightIsOnID { get; private set; }

    public bool LightIsOn { get; private set; }

    public override void InitDamageObject()
    {
        if (IsInited)
            return;
        base.InitDamageObject();
        LightsAnimator = GetComponent<Animator>();
        EmissionColorPropertyID = Shader.PropertyToID(EmissionColorProperty);
        AnimatorLightIsOnID = Animator.StringToHash(LightIsOnParameter);
        MaterialBlock = new MaterialPropertyBlock();
    }

    protected override void Start()
    {
        // Starting from the opposite state makes the switch below apply the start state, at once.
        LightIsOn = !EnableOnStart;
        Switch(EnableOnStart, true);
    }

    /// <summary>Lights or darkens the lamp; <paramref name="forceSwitch"/> skips a soft lamp's fade.</summary>
    public void Switch(bool value, bool forceSwitch)
    {
        value = value && !IsDead;
        if (value == LightIsOn)
            return;
        LightIsOn = value;
        if (Renderer.Alive())
        {
            if (IsSoftSwitch)
            {
                StopSwitchRoutine();
                if (MaterialForSoftSwitch is not null)
                    switchRoutine = StartCoroutine(Fade(LightIsOn, forceSwitch));
            }
            else if (!IsDead)
            {
                HardSwitch();
            }
        }
        if (LightsAnimator.Alive() && !IsDead)
            LightsAnimator.SetBool(AnimatorLightIsOnID, LightIsOn);
    }

    /// <summary>Toggles the lamp at once.</summary>
    public void Switch() => Switch(!LightIsOn, true);

    /// <summary>A soft lamp takes the lit material for good; its brightness then lives in the emission override.</summary>
    public void TryInitSoftSwitch()
    {
        if (!IsSoftSwitch)
            return;
        if (!IsInited)
            InitDamageObject();
        if (!Renderer.Alive() || OnLightMaterial is null)
            return;
        MaterialForSoftSwitch = OnLightMaterial;
        ShowInGlassSlot(OnLightMaterial);
    }

    public override void DoDeath()
    {
        base.DoDeath();
        if (LightsAnimator.Alive())
            LightsAnimator.SetBool(IsBrokenParameter, true);
        SetLightSourceActive(false);
    }

    public override void RestoreObject()
    {
        base.RestoreObject();
        if (LightsAnimator.Alive())
            LightsAnimator.SetBool(IsBrokenParameter, false);
        SetLightSourceActive(LightIsOn);
        // The glass's restore put the dark glass back; the lamp shows what its stored state says.
        ShowInGlassSlot(WholeLampMaterial);
    }

    /// <summary>What the glass slot shows while the lamp is whole: a prepared soft lamp always its lit material, a hard one the lit or the dark glass.</summary>
    private Material? WholeLampMaterial => MaterialForSoftSwitch ?? (LightIsOn ? OnLightMaterial ?? DefaultGlassMaterial : DefaultGlassMaterial);

    private void HardSwitch()
    {
        ShowInGlassSlot(WholeLampMaterial);
        SetLightSourceActive(LightIsOn);
    }

    /// <summary>Runs one frame at a time; a forced switch jumps to the end.</summary>
    private IEnumerator Fade(bool lightOn, bool forceSwitch)
    {
        Color target, start;
        float speed;
        if (lightOn)
        {
            target = new Color(Intensity, Intensity, Intensity, Intensity);
            start = new Color(0f, 0f, 0f, Intensity);
            speed = OnSwitchSpeed;
        }
        else
        {
            target = new Color(0f, 0f, 0f, 1f);
            start = Color.white;
            speed = OffSwitchSpeed;
            SetLightSourceActive(false);
        }

        if (!forceSwitch)
        {
            for (var t = 0f; t < 1f; t += speed * Time.deltaTime)
            {
                WriteEmission(Color.Lerp(start, target, t));
                yield return null;
            }
        }

        // The light source comes on only once the lamp glows; a lamp broken meanwhile stays without it.
        if (lightOn && !IsDead)
            SetLightSourceActive(true);
        WriteEmission(target);
        switchRoutine = null;
    }

    private void WriteEmission(Color color)
    {
        if (!Renderer.Alive())
            return;
        MaterialBlock.SetColor(EmissionColorPropertyID, color);
        Renderer.SetPropertyBlock(MaterialBlock);
    }

    private void StopSwitchRoutine()
    {
        if (switchRoutine is null)
            return;
        StopCoroutine(switchRoutine);
        switchRoutine = null;
    }

    private void SetLightSourceActive(bool active)
    {
        if (LightGO.Alive())
            LightGO.gameObject.SetActive(active);
    }
}
