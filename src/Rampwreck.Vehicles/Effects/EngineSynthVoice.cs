using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The engine synthesiser's sound, made sample by sample: each cylinder's firing (cylinders × rpm / 120 times a
/// second) sends a pulse through the exhaust's resonances, over a tone at the firing frequency; the throttle makes the
/// pulses sharper, brighter and louder, a pulsing rush of intake and exhaust noise rises with load and revolutions,
/// released throttle may crackle, and the gearbox whines with speed. Allocates nothing once built.
/// </summary>
public sealed class EngineSynthVoice : AudioGenerator
{
    /// <summary>A four-stroke cylinder fires once every two revolutions.</summary>
    public const float RpmPerFiringHz = 120f;

    private const float TwoPi = 2f * MathF.PI;

    // Control glides: fast enough to follow a gear change, slow enough that a frame's step does not click.
    private const float RpmGlideHz = 25f;
    private const float LoadGlideHz = 8f;

    /// <summary>Below this the engine makes no sound; it reaches its full level by <see cref="IdleRpm"/>.</summary>
    private const float StoppedRpm = 60f;
    private const float IdleRpm = 400f;

    private const float SlowestScaledFiringHz = 60f;

    private const float NoiseEnvelopeSeconds = 0.004f;
    private const float CrackleSeconds = 0.012f;

    private readonly int cylinders;
    private readonly EngineVoicing voicing;
    private readonly float[] cylinderStrength;
    private readonly Biquad[] resonators;
    private readonly RandomSource random;
    private Biquad noiseBand;
    private Biquad crackleBand;
    private Biquad dcBlock;
    private OnePoleLowPass colour;
    private OnePoleLowPass air;
    private OnePoleLowPass rpmGlide;
    private OnePoleLowPass loadGlide;
    private EngineSynthInputs latched;
    private int preparedRate;
    private float preparedSpeed;
    private bool glidesStarted;
    private double cyclePhase;
    private int lastCylinder = -1;
    private float pulse;
    private float noiseEnvelope;
    private float crackle;
    private float whinePhase;

    public EngineSynthVoice(int cylinders, EngineVoicing voicing, ulong seed)
    {
        ArgumentNullException.ThrowIfNull(voicing);
        ArgumentOutOfRangeException.ThrowIfLessThan(cylinders, 1);
        this.cylinders = cylinders;
        this.voicing = voicing;
        random = new RandomSource(seed);
        cylinderStrength = new float[cylinders];
        for (var k = 0; k < cylinders; k++)
            cylinderStrength[k] = 1f + voicing.Irregularity * random.Range(-1f, 1f);
        resonators = new Biquad[voicing.Resonances.Count];
    }

    /// <summary>The inputs the game sets; the sound follows them from the next frame.</summary>
    public EngineSynthInputs Inputs { get; set; } = new();

    /// <summary>Firing pulses per second at <paramref name="rpm"/>.</summary>
    private float FiringFrequency(float rpm) => cylinders * rpm / RpmPerFiringHz;

    /// <summary>Renders the next samples with the current <see cref="Inputs"/>, outside any mixer (for clips made ahead).</summary>
    public void Write(Span<float> mono, int sampleRate)
    {
        Latch();
        Render(mono, sampleRate, 1f);
    }

    protected override void Latch() => latched = Inputs;

    protected override void Render(Span<float> mono, int sampleRate, float speed)
    {
        var inputs = latched;
        Prepare(sampleRate, speed);
        float loadTarget = inputs.ThrottlePressed && !inputs.Shifting ? 1f : 0f;
        if (!glidesStarted)
        {
            rpmGlide.Reset(inputs.Rpm);
            loadGlide.Reset(loadTarget);
            glidesStarted = true;
        }
        float limit = MathF.Max(inputs.RevLimit, 1000f);
        float aggression = Mathf.Clamp01(inputs.Aggressiveness);
        float load = loadGlide.Value;
        float rpmShare = Mathf.Clamp01(rpmGlide.Value / limit);

        // Tone colour, pulse length and whine change per buffer: a few milliseconds is finer than an ear follows.
        float brightness = Mathf.Clamp01(0.3f * rpmShare + load * (0.3f + 0.4f * rpmShare));
        colour.SetCutoff(Mathf.Lerp(voicing.DullCutoff, voicing.BrightCutoff, brightness) * (0.8f + 0.4f * aggression) * speed, sampleRate);
        air.SetCutoff(Math.Clamp(18000f / (1f + inputs.ListenerDistance / 30f), 1500f, 18000f) * speed, sampleRate);
        float pulseSeconds = Mathf.Lerp(voicing.PulseOffLoad, voicing.PulseOnLoad, load) / speed;
        float pulseDecay = MathF.Exp(-1f / (pulseSeconds * sampleRate));
        float noiseDecay = MathF.Exp(-1f / (NoiseEnvelopeSeconds / speed * sampleRate));
        float crackleDecay = MathF.Exp(-1f / (CrackleSeconds / speed * sampleRate));
        float noiseLevel = voicing.NoiseLevel * (0.5f + aggression) * (0.3f + 0.7f * load) * MathF.Sqrt(rpmShare);
        var (whineStep, whineLevel) = Whine(inputs, sampleRate, speed);

        for (var i = 0; i < mono.Length; i++)
        {
            float rpm = rpmGlide.Process(inputs.Rpm);
            load = loadGlide.Process(loadTarget);
            float firingHz = MathF.Max(FiringFrequency(rpm) * speed, 1f);
            cyclePhase += firingHz / cylinders / sampleRate;
            if (cyclePhase >= 1.0)
                cyclePhase -= 1.0;
            float firingPosition = (float)(cyclePhase * cylinders);
            int cylinder = Math.Min((int)firingPosition, cylinders - 1);
            if (cylinder != lastCylinder)
            {
                lastCylinder = cylinder;
                Fire(cylinder, load, rpm / limit, inputs.OffLoadMode, aggression);
            }

            // The pulse's area, not its height, is what the resonances hear. Scaled so that each harmonic grows only
            // with the square root of the firing rate: more power as the revolutions rise, without the slowest
            // firing (a lone thump per pulse) turning into spikes.
            float excitation = pulse * (1f - pulseDecay) * sampleRate / (2f * MathF.Sqrt(MathF.Max(firingHz, SlowestScaledFiringHz) * SlowestScaledFiringHz));
            pulse *= pulseDecay;
            float body = 0f;
            for (var r = 0; r < resonators.Length; r++)
                body += voicing.Resonances[r].Gain * resonators[r].Process(excitation);

            float firingPhase = firingPosition - cylinder;
            float tone = MathF.Sin(TwoPi * firingPhase) + 0.4f * MathF.Sin(2f * TwoPi * firingPhase)
                + voicing.Irregularity * MathF.Sin(TwoPi * (float)cyclePhase);
            float white = random.Range(-1f, 1f);
            float rush = noiseLevel * noiseBand.Process(white) * (0.35f + noiseEnvelope);
            noiseEnvelope *= noiseDecay;
            float pop = crackle * crackleBand.Process(white);
            crackle *= crackleDecay;
            whinePhase += whineStep;
            if (whinePhase >= 1f)
                whinePhase -= 1f;
            float whine = whineLevel * MathF.Sin(TwoPi * whinePhase);

            float mix = body + voicing.ToneLevel * (0.6f + 0.4f * load) * tone + rush;
            mix = air.Process(colour.Process(mix) + pop) + whine;
            float share = Mathf.Clamp01(rpm / limit);
            // A stopped engine is silent; one turning over slowly fades in.
            float running = Mathf.Clamp01((rpm - StoppedRpm) / (IdleRpm - StoppedRpm));
            float gain = voicing.Level * running * (0.55f + 0.45f * share) * (voicing.OffLoadLevel + (1f - voicing.OffLoadLevel) * load);
            mono[i] = dcBlock.Process(MathF.Tanh(mix * gain));
        }
    }

    private void Fire(int cylinder, float load, float rpmShare, EngineOffLoadMode offLoadMode, float aggression)
    {
        float strength = cylinderStrength[cylinder];
        // Off load little fuel burns: weaker pulses.
        pulse += strength * (0.75f + 0.25f * load);
        noiseEnvelope = strength * (0.3f + 0.7f * load);
        if (offLoadMode == EngineOffLoadMode.Simulated && load < 0.15f && rpmShare > 0.35f
            && random.NextFloat() < voicing.CracklePerFiring * (0.5f + aggression) * 2f)
        {
            crackle = 0.5f + 0.5f * random.NextFloat();
        }
    }

    /// <summary>Phase step per sample and level of the gearbox whine: higher with speed, loud in reverse.</summary>
    private (float Step, float Level) Whine(in EngineSynthInputs inputs, int sampleRate, float speed)
    {
        float carSpeed = MathF.Abs(inputs.Speed);
        float hz = (inputs.Reversing ? 180f + 14f * carSpeed : 60f + 7f * carSpeed) * speed;
        float level = inputs.Reversing
            ? 5f * voicing.WhineLevel * Mathf.Clamp01(carSpeed / 20f)
            : voicing.WhineLevel * Mathf.Clamp01(carSpeed / MathF.Max(inputs.TopSpeed, 1f));
        return (Math.Min(hz, 0.4f * sampleRate) / sampleRate, level);
    }

    /// <summary>Tunes the fixed filters for the rate and for the speed (which shifts every frequency, as slow motion does).</summary>
    private void Prepare(int sampleRate, float speed)
    {
        if (sampleRate == preparedRate && speed == preparedSpeed)
            return;
        preparedRate = sampleRate;
        preparedSpeed = speed;
        for (var r = 0; r < resonators.Length; r++)
        {
            var resonance = voicing.Resonances[r];
            resonators[r].SetBandPass(resonance.Frequency * speed, resonance.Q, sampleRate);
        }
        noiseBand.SetBandPass(voicing.NoiseCentre * speed, voicing.NoiseQ, sampleRate);
        crackleBand.SetBandPass(1400f * speed, 0.7f, sampleRate);
        dcBlock.SetHighPass(20f, 0.7f, sampleRate);
        rpmGlide.SetCutoff(RpmGlideHz, sampleRate);
        loadGlide.SetCutoff(LoadGlideHz, sampleRate);
    }
}
