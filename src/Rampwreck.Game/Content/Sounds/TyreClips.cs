using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The loops of tyres on each ground: rolling (a roar on asphalt, a soft rumble on grass and soil, grit on dirt, a
/// hiss on sand, a crunch on gravel) and skidding (a squeal on asphalt, a scrub or a spray of grit and stones elsewhere).
/// </summary>
internal static class TyreClips
{
    private const float LoopSeconds = 2f;
    private const float TakeSeconds = LoopSeconds + 0.25f;

    public static AudioClip Rolling(GroundType ground) => ground switch
    {
        GroundType.Ground => Loop("Rolling ground", Rumble(350f, 201).Mix(Grit(60f, 600f, 1f, 202), 0.5f).Mix(Hiss(1800f, 0.7f, 203), 0.06f), 0.05f),
        GroundType.Dirt => Loop("Rolling dirt", Rumble(400f, 211).Mix(Grit(160f, 2500f, 1.2f, 212), 0.6f), 0.06f),
        GroundType.Sand => Loop("Rolling sand", Rumble(220f, 221).Mix(Hiss(1500f, 0.6f, 222), 0.5f).Mix(Grit(900f, 4000f, 1f, 223), 0.3f), 0.06f),
        GroundType.Desert => Loop("Rolling desert", Rumble(250f, 231).Mix(Hiss(2800f, 0.7f, 232), 0.5f).Mix(Grit(700f, 4500f, 1f, 233), 0.35f), 0.06f),
        GroundType.Gravel => Loop("Rolling gravel", Rumble(160f, 241).Mix(Grit(450f, 1800f, 1.2f, 242), 1f).Mix(Grit(250f, 3500f, 1.5f, 243), 0.6f), 0.08f),
        _ => Loop("Rolling asphalt", Roar(251), 0.06f),
    };

    public static AudioClip Skidding(GroundType ground) => ground switch
    {
        GroundType.Ground or GroundType.Dirt => Loop("Skid " + ground.ToString().ToLowerInvariant(),
            Hiss(650f, 0.8f, 301).Mix(Grit(300f, 2000f, 1f, 302), 0.7f).Shape(Flutter(9f, 303)), 0.11f),
        GroundType.Sand or GroundType.Desert => Loop("Skid " + ground.ToString().ToLowerInvariant(),
            Hiss(2500f, 0.5f, 311).Mix(Grit(1500f, 5000f, 1f, 312), 0.4f).Mix(Rumble(200f, 313), 0.4f).Shape(Flutter(7f, 314)), 0.11f),
        GroundType.Gravel => Loop("Skid gravel", Grit(1200f, 2500f, 1f, 321).Mix(Grit(500f, 1200f, 1.2f, 322), 0.8f).Mix(Hiss(3000f, 0.6f, 323), 0.3f), 0.12f),
        _ => Loop("Skid asphalt", Squeal(331), 0.12f),
    };

    /// <summary>Low noise: the body of a tyre rolling over a surface.</summary>
    private static SoundSketch Rumble(float cutoff, ulong seed) =>
        SoundSketch.Noise(TakeSeconds, seed).LowPass(cutoff).LowPass(cutoff).Shape(Flutter(4f, seed + 100));

    private static SoundSketch Hiss(float centre, float q, ulong seed) => SoundSketch.Noise(TakeSeconds, seed).BandPass(centre, q);

    private static SoundSketch Grit(float perSecond, float centre, float q, ulong seed) =>
        SoundSketch.Grains(TakeSeconds, perSecond, seed).BandPass(centre, q).Mix(SoundSketch.Grains(TakeSeconds, perSecond, seed + 50).BandPass(centre * 0.6f, q), 0.6f);

    /// <summary>Tyre roar on asphalt: a broad low rumble with the tread's hum in it.</summary>
    private static SoundSketch Roar(ulong seed) =>
        Rumble(500f, seed).Mix(Hiss(900f, 1.2f, seed + 1), 0.25f).Mix(Hiss(180f, 2f, seed + 2), 0.6f);

    /// <summary>A tyre squealing: a tone near 1 kHz wavering as the rubber sticks and slips, with its harmonics and scrub noise.</summary>
    private static SoundSketch Squeal(ulong seed)
    {
        var waver = SoundSketch.Wander(8f, seed, TakeSeconds);
        var level = SoundSketch.Wander(12f, seed + 1, TakeSeconds);
        Func<float, float> pitch = t => 950f * (0.95f + 0.1f * waver(t));
        Func<float, float> loudness = t => 0.6f + 0.4f * level(t);
        return SoundSketch.Tone(TakeSeconds, pitch, loudness)
            .Mix(SoundSketch.Tone(TakeSeconds, t => 2f * pitch(t), t => 0.3f * loudness(t)))
            .Mix(SoundSketch.Tone(TakeSeconds, t => 3f * pitch(t), t => 0.12f * loudness(t)))
            .Mix(Hiss(2200f, 0.9f, seed + 2), 0.5f);
    }

    /// <summary>A level wandering between 0.6 and 1: the unevenness of rolling and sliding.</summary>
    private static Func<float, float> Flutter(float rateHz, ulong seed)
    {
        var wander = SoundSketch.Wander(rateHz, seed, TakeSeconds);
        return t => 0.6f + 0.4f * wander(t);
    }

    private static AudioClip Loop(string name, SoundSketch take, float rms) => take.Loop(LoopSeconds).RmsAt(rms).ToClip(name);
}
