using System.Numerics;

namespace Vantor;

/// <summary>
/// CPU particles: emitted by rate while playing or by hand with <see cref="Emit(int)"/>, moved by their velocity
/// and gravity, tinted and sized over their lifetime, and drawn by the <see cref="ParticleSystemRenderer"/> on
/// the same object. The runtime advances every active system once per frame after the late updates. The buffer
/// holds <see cref="ParticleMainModule.maxParticles"/> particles and is reused, so steady play allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] buffer = [];
    private int count;
    private bool playing;
    private bool emitting;
    private bool paused;
    private float rateRemainder;
    private float distanceRemainder;
    private Vector3 lastEmitterPosition;
    private RandomSource? random;
    private uint? seed;
    private ParticleSystemRenderer? rendererValue;

    public ParticleMainModule main { get; } = new();

    public ParticleEmissionModule emission { get; } = new();

    public ParticleShapeModule shape { get; } = new();

    public ParticleColorOverLifetimeModule colorOverLifetime { get; } = new();

    public ParticleSizeOverLifetimeModule sizeOverLifetime { get; } = new();

    public ParticleLimitVelocityOverLifetimeModule limitVelocityOverLifetime { get; } = new();

    /// <summary>The renderer on the same object; added when missing.</summary>
    public ParticleSystemRenderer renderer
    {
        get
        {
            if (rendererValue is null || rendererValue.IsDestroyed)
                rendererValue = gameObject.GetComponent<ParticleSystemRenderer>() ?? gameObject.AddComponent<ParticleSystemRenderer>();
            return rendererValue;
        }
    }

    /// <summary>Seed of the system's random numbers; setting it restarts the sequence. Unset, seeds come from the runtime in creation order.</summary>
    public uint randomSeed
    {
        get => seed ??= RenderState.For(this).NextParticleSeed();
        set
        {
            seed = value;
            random = null;
        }
    }

    /// <summary>True from <see cref="Play"/> until the system stops and its last particle has died.</summary>
    public bool isPlaying => playing && !paused;

    public bool isEmitting => playing && emitting && !paused;

    public bool isPaused => paused;

    public bool isStopped => !playing && !paused;

    public int particleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time { get; private set; }

    private RandomSource Random => random ??= new RandomSource(randomSeed);

    /// <summary>Starts (or resumes) emission; also for the systems below when <paramref name="withChildren"/>.</summary>
    public void Play(bool withChildren = true)
    {
        ForSelfAndChildren(withChildren, static system => system.PlaySelf());
    }

    /// <summary>Stops emitting; with <see cref="ParticleSystemStopBehavior.StopEmitting"/> live particles play out.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
            ForSelfAndChildren(withChildren, static system => system.StopSelf(clear: true));
        else
            ForSelfAndChildren(withChildren, static system => system.StopSelf(clear: false));
    }

    /// <summary>Freezes emission and particles until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true) => ForSelfAndChildren(withChildren, static system => system.paused = true);

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForSelfAndChildren(withChildren, static system => system.count = 0);

    /// <summary>Emits particles at once with start values from the modules; works whether or not the system plays.</summary>
    public void Emit(int emitCount)
    {
        for (var i = 0; i < emitCount && EmitOne(default); i++)
        {
        }
    }

    /// <summary>Emits particles at once; each value set in <paramref name="emitParams"/> replaces the module's.</summary>
    public void Emit(EmitParams emitParams, int emitCount)
    {
        for (var i = 0; i < emitCount && EmitOne(emitParams); i++)
        {
        }
    }

    /// <summary>Copies the live particles into <paramref name="particles"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] particles)
    {
        var copied = Math.Min(count, particles.Length);
        Array.Copy(buffer, particles, copied);
        return copied;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="particles"/> (up to the maximum).</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        EnsureCapacity();
        count = Math.Clamp(Math.Min(size, particles.Length), 0, buffer.Length);
        Array.Copy(particles, buffer, count);
    }

    public void SetParticles(Particle[] particles) => SetParticles(particles, particles.Length);

    /// <summary>The live particles as stored, for drawing; in the simulation space.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => buffer.AsSpan(0, count);

    internal ParticleSystemRenderer? RendererIfPresent => rendererValue is { IsDestroyed: false } ? rendererValue : null;

    /// <summary>Advances by <paramref name="deltaTime"/> seconds: ages and moves the particles, then emits by rate.</summary>
    internal void Simulate(float deltaTime)
    {
        if (paused || deltaTime <= 0f)
            return;
        EnsureCapacity();
        MoveParticles(deltaTime);
        if (isEmitting)
            EmitByRate(deltaTime);
        if (playing && !emitting && count == 0)
            playing = false;
    }

    internal override void HandleAwake() => _ = renderer;

    internal override void HandleEnable()
    {
        RenderState.For(this).Registry.ParticleSystems.Add(this);
        if (main.playOnAwake)
            PlaySelf();
    }

    internal override void HandleDisable()
    {
        RenderState.For(this).Registry.ParticleSystems.Remove(this);
        StopSelf(clear: true);
    }

    private void PlaySelf()
    {
        if (paused)
        {
            paused = false;
            if (playing)
                return;
        }
        if (playing && emitting)
            return;
        playing = true;
        emitting = true;
        time = 0f;
        rateRemainder = 0f;
        distanceRemainder = 0f;
        lastEmitterPosition = transform.position;
    }

    private void StopSelf(bool clear)
    {
        emitting = false;
        paused = false;
        if (clear)
            count = 0;
        if (count == 0)
            playing = false;
    }

    private void ForSelfAndChildren(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
            ForDescendants(transform, action);
    }

    private static void ForDescendants(Transform node, Action<ParticleSystem> action)
    {
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.GetComponent<ParticleSystem>() is { } system)
                action(system);
            ForDescendants(child, action);
        }
    }

    private void MoveParticles(float deltaTime)
    {
        var gravity = ParticleMainModule.StandardGravity * main.gravityModifier;
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local)
            gravity = transform.InverseTransformDirection(gravity);
        // Exact for constant acceleration, so a particle falls ½gt² whatever the frame rate.
        var fall = 0.5f * deltaTime * deltaTime * gravity;
        var kept = limitVelocityOverLifetime.KeptOver(deltaTime);
        var i = 0;
        while (i < count)
        {
            ref var particle = ref buffer[i];
            particle.remainingLifetime -= deltaTime;
            if (particle.remainingLifetime <= 0f)
            {
                buffer[i] = buffer[--count];
                continue;
            }
            particle.position += particle.velocity * deltaTime + fall;
            particle.velocity = (particle.velocity + gravity * deltaTime) * kept;
            UpdateLook(ref particle);
            i++;
        }
    }

    private void EmitByRate(float deltaTime)
    {
        time += deltaTime;
        if (time >= main.duration)
        {
            if (main.loop)
            {
                time = main.duration > 0f ? time % main.duration : 0f;
            }
            else
            {
                emitting = false;
                return;
            }
        }
        if (!emission.enabled)
            return;
        var position = transform.position;
        rateRemainder += emission.rateOverTime.Evaluate(Random) * deltaTime;
        distanceRemainder += emission.rateOverDistance.Evaluate(Random) * Vector3.Distance(position, lastEmitterPosition);
        lastEmitterPosition = position;
        var due = (int)rateRemainder + (int)distanceRemainder;
        rateRemainder -= (int)rateRemainder;
        distanceRemainder -= (int)distanceRemainder;
        for (var i = 0; i < due && EmitOne(default); i++)
        {
        }
    }

    private bool EmitOne(in EmitParams overrides)
    {
        EnsureCapacity();
        if (count >= buffer.Length)
            return false;
        var rng = Random;
        var (shapePosition, direction) = shape.Sample(rng);
        var speed = main.startSpeed.Evaluate(rng);
        var position = overrides.position switch
        {
            { } given when overrides.applyShapeToPosition => given + ToSimulationSpace(shapePosition, isPoint: false),
            { } given => given,
            _ => ToSimulationSpace(shapePosition, isPoint: true),
        };
        var lifetime = MathF.Max(overrides.startLifetime ?? main.startLifetime.Evaluate(rng), 1e-4f);
        ref var particle = ref buffer[count++];
        particle = new Particle
        {
            position = position,
            velocity = overrides.velocity ?? ToSimulationSpace(direction * speed, isPoint: false),
            startSize = overrides.startSize ?? main.startSize.Evaluate(rng),
            startColor = overrides.startColor ?? main.startColor.Evaluate(rng),
            startLifetime = lifetime,
            remainingLifetime = lifetime,
            surface = overrides.surface ?? default,
        };
        UpdateLook(ref particle);
        return true;
    }

    private void UpdateLook(ref Particle particle)
    {
        var age = particle.NormalizedAge;
        particle.size = sizeOverLifetime.Apply(particle.startSize, age);
        particle.color = colorOverLifetime.Apply(particle.startColor, age);
    }

    private Vector3 ToSimulationSpace(Vector3 local, bool isPoint)
    {
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local)
            return local;
        return isPoint ? transform.TransformPoint(local) : transform.TransformDirection(local);
    }

    private void EnsureCapacity()
    {
        if (buffer.Length == main.maxParticles)
            return;
        Array.Resize(ref buffer, main.maxParticles);
        count = Math.Min(count, buffer.Length);
    }
}
