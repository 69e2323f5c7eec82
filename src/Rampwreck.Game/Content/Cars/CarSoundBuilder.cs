/*
 * Hangs a car's audio objects under its root and wires them to one CarSFX component, which it
 * returns. The overload taking a CarBlueprint only unpacks it; the other does the work and needs
 * no CarBlueprint. It reads the rev range from the car, so car.Engine has to be set before the
 * call. Plain sources are made by Source and synthesised ones by Synthesiser, and both pass
 * through Place for the shared 3D settings, so anything that departs from those is set afterwards.
 */
using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The sound of a car template: the car sound with its sources (engine loops, wheels, scraping, turbo, boost, wind,
/// one-shots) and, for a synthesised engine, the engine-sound bridge with an exterior and an interior synthesiser.
/// Every source is a 3D sound at the car heard at full level within a chase camera's distance, except the driver's own.
/// </summary>
public static class CarSoundBuilder
{
    public const string SoundsName = "Sounds";
    public const string EngineGroupName = "EngineSource";
    public const string BridgeName = "Engine sound kit";

    /// <summary>Within this many metres a car is heard at full level: the chase camera's distance and a little more.</summary>
    private const float FullLevelDistance = 8f;

    private const float FadeEndDistance = 300f;

    /// <summary>Impact bands by closing speed, m/s: a touch below the first is silent.</summary>
    private const float LightImpactSpeed = 2f;
    private const float MediumImpactSpeed = 6f;
    private const float HeavyImpactSpeed = 14f;

    public static CarSFX Build(GameObject root, CarController car, CarBlueprint blueprint)
    {
        ArgumentNullException.ThrowIfNull(blueprint);
        // The tail lies half the body's length behind the origin, +Z being forward: a body 4.4 m
        // long gives -2.2.
        return Build(root, car, blueprint.Sound, blueprint.EnginePosition, blueprint.DriverEyes, -blueprint.BodySize.Z / 2f);
    }

    /// <summary>The sound of any vehicle with an engine at <paramref name="engineAt"/>, a driver's head at <paramref name="driverEyes"/> and its tail at <paramref name="rear"/> (body frame).</summary>
    public static CarSFX Build(GameObject root, CarController car, CarSoundBlueprint sound, Vector3 engineAt, Vector3 driverEyes, float rear)
    {
        ArgumentNullException.ThrowIfNull(sound);
        var library = SoundLibrary.Shared;
        // This node, the engine group and the bridge all sit at zero offset, so positions given in
        // the body frame can be used unchanged as local positions further down.
        var sounds = Child(root.transform, SoundsName, Vector3.Zero);
        var sfx = sounds.AddComponent<CarSFX>();

        // The pitch limits are read from the component just added, so it has to exist before the
        // engine clips are requested.
        var engine = SoundLibrary.Engine(sound, car.Engine.MinRPM, car.Engine.MaxRPM, sfx.MinEnginePitch, sfx.MaxEnginePitch);
        var engineGroup = Child(sounds.transform, EngineGroupName, Vector3.Zero);
        sfx.EngineSourceRef = Source(engineGroup.transform, "Engine source", engineAt, engine.Low, AudioGroup.Engine, loop: true);
        // The sampled clips are assigned whether or not the engine is synthesised; the flag only
        // decides if the synthesisers are added as well.
        sfx.LowEngineClip = engine.Low;
        sfx.MediumEngineClip = engine.Medium;
        sfx.HighEngineClip = engine.High;
        sfx.StartEngineClip = engine.Start;
        sfx.StopEngineClip = engine.Stop;
        sfx.TurboSource = Source(sounds.transform, "Turbo", engineAt, library.TurboWhine, AudioGroup.Engine, loop: true);
        // Unlike boost and wind, this loop starts on awake, so it has to begin silent and is heard
        // only once its volume is raised.
        sfx.TurboSource.volume = 0f;
        sfx.TurboBlowOffClip = library.TurboBlowOff;
        sfx.BoostSource = Source(sounds.transform, "Boost", new Vector3(0f, 0.4f, rear), library.Boost, AudioGroup.Engine, loop: true, playOnAwake: false);
        sfx.BackFireClips = [.. library.Backfires];
        sfx.SpeedWindSource = Source(sounds.transform, "Wind", driverEyes, library.Wind, AudioGroup.Effects, loop: true, playOnAwake: false);
        // Overrides the 3D blend that Place has just set: wind surrounds the driver instead of
        // coming from a point.
        sfx.SpeedWindSource.spatialBlend = 0f;

        sfx.WheelsEffectSourceRef = Source(sounds.transform, "Wheels", Vector3.Zero, library.Rolling[GroundType.Asphalt], AudioGroup.Effects, loop: true, playOnAwake: false);
        // Walks the whole enum, so a new GroundType value also needs a rolling and a skidding clip
        // in the library.
        foreach (var ground in Enum.GetValues<GroundType>())
        {
            sfx.GroundSounds.Add(new GroundSound
            {
                GroundType = ground,
                IdleGroundClip = library.Rolling[ground],
                SlipGroundClip = library.Skidding[ground],
            });
        }
        sfx.FrictionEffectSourceRef = Source(sounds.transform, "Friction", Vector3.Zero, library.Scrape, AudioGroup.Effects, loop: true, playOnAwake: false);
        sfx.DefaultFrictionClip = library.Scrape;
        sfx.OtherEffectsSource = Source(sounds.transform, "Effects", Vector3.Zero, null, AudioGroup.Effects, loop: false);
        // Neighbouring bands share an edge, leaving no gap from 2 m/s upwards: a hit at 10 m/s
        // lies in the medium band (6 to 14), and one at 40 m/s in the heavy band, which has no
        // upper end.
        sfx.CollisionEvents =
        [
            Impact(library.ImpactLight, LightImpactSpeed, MediumImpactSpeed),
            Impact(library.ImpactMedium, MediumImpactSpeed, HeavyImpactSpeed),
            Impact(library.ImpactHeavy, HeavyImpactSpeed, float.PositiveInfinity),
        ];
        sfx.LowSuspensionClip = library.SuspensionLow;
        sfx.MediumSuspensionClip = library.SuspensionMedium;
        sfx.HighSuspensionClip = library.SuspensionHigh;
        sfx.EasyShardsClip = library.GlassEasy;
        sfx.MediumShardsClip = library.GlassMedium;
        sfx.HardShardsClip = library.GlassHard;

        // The synthesisers go under the car's root, beside the sounds node and not inside it.
        if (sound.Synthesised)
            BuildSynthesisers(root.transform, sound, engineAt, driverEyes);
        return sfx;
    }

    /// <summary>
    /// Both synthesisers share cylinders, seed and character, and differ in voicing, position and
    /// spatial blend.
    /// </summary>
    private static void BuildSynthesisers(Transform root, CarSoundBlueprint sound, Vector3 engineAt, Vector3 driverEyes)
    {
        var bridge = Child(root, BridgeName, Vector3.Zero);
        bridge.AddComponent<EngineSoundKitBridge>();
        Synthesiser(bridge.transform, "Exterior engine", engineAt, sound, EngineVoicings.Outside(sound.Character), spatialBlend: 1f);
        // The driver hears the engine around them, not from a point.
        Synthesiser(bridge.transform, "Interior engine", driverEyes, sound, EngineVoicings.Inside(sound.Character), spatialBlend: 0f);
    }

    private static void Synthesiser(Transform parent, string name, Vector3 position, CarSoundBlueprint sound, EngineVoicing voicing, float spatialBlend)
    {
        var node = Child(parent, name, position);
        var source = node.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        Place(source, AudioGroup.Engine);
        // Has to follow Place, which sets the blend to 1 and would otherwise turn the interior
        // engine into a point source.
        source.spatialBlend = spatialBlend;
        var synthesiser = node.AddComponent<EngineSynthesiser>();
        synthesiser.Cylinders = sound.Cylinders;
        synthesiser.Voicing = voicing;
        synthesiser.Seed = sound.Seed;
        // Characters not named here, Economy among them, take the mildest value, 0.35.
        synthesiser.Aggressiveness = sound.Character switch
        {
            EngineCharacter.Sport => 0.7f,
            EngineCharacter.Muscle => 0.8f,
            EngineCharacter.Diesel => 0.5f,
            _ => 0.35f,
        };
        synthesiser.OffLoadMode = sound.Character is EngineCharacter.Sport or EngineCharacter.Muscle
            ? EngineOffLoadMode.Simulated
            : EngineOffLoadMode.Prerecorded;
    }

    /// <summary>
    /// The mask has all its bits set, so a band is chosen by speed and not by the layer that was
    /// hit.
    /// </summary>
    private static ColissionEvent Impact(AudioClip clip, float from, float below) => new()
    {
        AudioClip = clip,
        CollisionMask = new LayerMask(~0),
        MinMagnitudeCollision = from,
        MaxMagnitudeCollision = below,
    };

    private static AudioSource Source(Transform parent, string name, Vector3 position, AudioClip? clip, AudioGroup group, bool loop, bool playOnAwake = true)
    {
        var source = Child(parent, name, position).AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        source.loop = loop;
        source.clip = clip;
        Place(source, group);
        return source;
    }

    private static void Place(AudioSource source, AudioGroup group)
    {
        source.group = group;
        source.spatialBlend = 1f;
        source.minDistance = FullLevelDistance;
        source.maxDistance = FadeEndDistance;
        source.rolloffMode = AudioRolloffMode.Logarithmic;
    }

    private static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        // Passing false keeps the child's local transform instead of its world one, so the
        // position set next is measured in the parent's frame wherever the root stands.
        child.transform.SetParent(parent, false);
        child.transform.localPosition = localPosition;
        return child;
    }
}
