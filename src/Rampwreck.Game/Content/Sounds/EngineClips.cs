using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The engine's clips for the car sound, rendered with the engine synthesiser: loops at low, middle and high
/// revolutions, the start (starter motor cranking, then the engine catching) and the stop. Each loop is taken at the
/// revolutions that its pitch at the middle of its band turns into the true revolutions there.
/// </summary>
internal static class EngineClips
{
    /// <summary>The upper ends of the loops' bands on the revolution scale, as the car sound cross-fades three loops.</summary>
    private static readonly float[] BandTops = [0.3f, 0.6f, 1f];

    private static readonly float[] LoopRms = [0.11f, 0.14f, 0.17f];

    private const float LoopSeconds = 1f;
    private const string LoopNameFormat = "Engine {0} {1} {2}";
    private static readonly string[] BandNames = ["low", "medium", "high"];

    public static EngineSoundClips Render(CarSoundBlueprint sound, float minRpm, float maxRpm, float minPitch, float maxPitch)
    {
        var outside = EngineVoicings.Outside(sound.Character);
        var loops = new AudioClip[BandTops.Length];
        for (var band = 0; band < BandTops.Length; band++)
        {
            float bottom = band == 0 ? 0f : BandTops[band - 1];
            float middle = (bottom + BandTops[band]) / 2f;
            float rpm = (minRpm + middle * (maxRpm - minRpm)) / (minPitch + middle * (maxPitch - minPitch));
            var name = string.Format(LoopNameFormat, sound.Character, BandNames[band], sound.Cylinders);
            loops[band] = Loop(sound, outside, rpm, maxRpm).RmsAt(LoopRms[band]).ToClip(name);
        }
        return new EngineSoundClips(loops[0], loops[1], loops[2], Start(sound, outside, minRpm, maxRpm), Stop(sound, outside, minRpm, maxRpm));
    }

    /// <summary>Half on load, half off: the car sound's loops do not follow the throttle, so they hold the middle.</summary>
    private static SoundSketch Loop(CarSoundBlueprint sound, EngineVoicing voicing, float rpm, float maxRpm)
    {
        var inputs = new EngineSynthInputs { Rpm = rpm, RevLimit = maxRpm };
        var onLoad = EngineSoundRenderer.Loop(sound.Cylinders, voicing, inputs with { ThrottlePressed = true }, LoopSeconds, SoundSketch.Rate, sound.Seed);
        var offLoad = EngineSoundRenderer.Loop(sound.Cylinders, voicing, inputs, LoopSeconds, SoundSketch.Rate, sound.Seed);
        return new SoundSketch(onLoad).Mix(new SoundSketch(offLoad));
    }

    /// <summary>The starter cranks for half a second against each cylinder's compression, then the engine catches, revs and settles.</summary>
    private static AudioClip Start(CarSoundBlueprint sound, EngineVoicing voicing, float idleRpm, float maxRpm)
    {
        const float Crank = 0.55f;
        const float Seconds = 1.3f;
        float compressionHz = 250f * sound.Cylinders / EngineSynthVoice.RpmPerFiringHz;
        var starter = SoundSketch.Tone(Seconds, _ => 210f, t => t < Crank ? 1f : MathF.Max(0f, 1f - (t - Crank) / 0.08f))
            .Mix(SoundSketch.Tone(Seconds, _ => 420f, t => t < Crank ? 0.5f : 0f))
            .Mix(SoundSketch.Noise(Seconds, sound.Seed + 700).BandPass(1800f, 1.5f), 0.6f)
            .Shape(t => t < Crank ? 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * compressionHz * t) : 1f)
            .Ends(0.01f, 0f);
        var engine = EngineSoundRenderer.Sweep(sound.Cylinders, voicing, Seconds, SoundSketch.Rate, sound.Seed, t => new EngineSynthInputs
        {
            Rpm = t < Crank - 0.05f ? 0f : t < Crank + 0.15f ? idleRpm + 900f * (t - Crank + 0.05f) / 0.2f : idleRpm + 900f * MathF.Exp(-(t - Crank - 0.15f) / 0.15f),
            ThrottlePressed = t > Crank - 0.05f && t < Crank + 0.15f,
            RevLimit = maxRpm,
        });
        return starter.PeakAt(0.35f).Mix(new SoundSketch(engine), 1.2f)
            .Shape(t => t < Seconds - 0.3f ? 1f : (Seconds - t) / 0.3f)
            .PeakAt(0.6f).ToClip($"Engine start {sound.Character}");
    }

    /// <summary>The engine dies: the revolutions fall from idle to nothing, with a last shudder of the body.</summary>
    private static AudioClip Stop(CarSoundBlueprint sound, EngineVoicing voicing, float idleRpm, float maxRpm)
    {
        const float Seconds = 0.7f;
        var engine = EngineSoundRenderer.Sweep(sound.Cylinders, voicing, Seconds, SoundSketch.Rate, sound.Seed + 1, t => new EngineSynthInputs
        {
            Rpm = idleRpm * MathF.Max(0f, 1f - t / 0.45f),
            RevLimit = maxRpm,
        });
        return new SoundSketch(engine).Mix(ImpactClips.Thump(Seconds, 60f, 0.08f), 0.2f, 0.4f)
            .PeakAt(0.45f).Ends(0f, 0.05f).ToClip($"Engine stop {sound.Character}");
    }
}
