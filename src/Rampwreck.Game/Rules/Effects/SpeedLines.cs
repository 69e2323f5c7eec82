using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Streaks around the camera that show speed: the particle system on the same object follows the camera, emits
/// only while the camera moves at <see cref="minSpeed"/> or faster (judged every <see cref="PositionUpdateDelay"/>),
/// and keeps its streaks in a cube around it, moving one that falls too far behind on an axis to the side ahead.
/// </summary>
public sealed class SpeedLines : Script
{
    public ParticleSystem? ParticleSystem;
    public ParticleEmissionModule? emission;
    public ParticleSystemRenderer? ParticleRenderer;
    public ParticleMainModule? ParticlesMain;

    public Particle[] particles = [];

    /// <summary>The followed camera's object.</summary>
    public GameObject? camera;

    /// <summary>m/s.</summary>
    public float minSpeed = 20f;

    /// <summary>Half the edge of the cube the streaks are kept in, m.</summary>
    public float spawnDistance = 10f;

    /// <summary>How far beyond <see cref="spawnDistance"/> a streak may lie before it is moved, m.</summary>
    public float margin = 2f;

    /// <summary>The cube's edge, m: twice <see cref="spawnDistance"/>.</summary>
    public float spawnWidth;

    /// <summary>Seconds between two judgements of the camera's speed.</summary>
    public float PositionUpdateDelay = 0.1f;

    public float PositionUpdateTimeRemaining;

    public bool isInitialized;

    public Vector3 lastpos;

    /// <summary>Apply the line settings every frame, for tuning while the game runs.</summary>
    public bool UpdateAtRuntime;

    public float LinesSize = 0.02f;
    public Color LinesColor1 = new(1f, 1f, 1f, 0.7f);
    public Color LinesColor2 = new(0.7f, 0.7f, 0.7f, 0.7f);

    /// <summary>Streaks emitted per second.</summary>
    public int LinesCount = 500;

    public float LinesStretching = 0.035f;

    protected override void Start()
    {
        camera = GameObject.FindWithTag(GameTags.MainCamera) ?? Camera.main?.gameObject;
        ParticleSystem = GetComponent<ParticleSystem>();
        if (ParticleSystem is not null)
        {
            emission = ParticleSystem.emission;
            ParticlesMain = ParticleSystem.main;
            ParticleRenderer = ParticleSystem.renderer;
        }
        ApplyLineSettings();
        spawnWidth = 2f * spawnDistance;
        if (ParticleSystem is not null)
            ParticleSystem.shape.scale = new Vector3(spawnWidth);
    }

    protected override void LateUpdate()
    {
        if (!camera.Alive() || !ParticleSystem.Alive())
            return;
        var position = camera.transform.position;
        transform.position = position;
        if (!isInitialized)
        {
            lastpos = position;
            isInitialized = true;
            PositionUpdateTimeRemaining = PositionUpdateDelay;
        }
        if (UpdateAtRuntime)
            ApplyLineSettings();
        PositionUpdateTimeRemaining -= Time.deltaTime;
        if (PositionUpdateTimeRemaining <= 0f)
        {
            JudgeSpeed(position);
            PositionUpdateTimeRemaining = PositionUpdateDelay;
        }
        KeepStreaksAround();
    }

    private void ApplyLineSettings()
    {
        if (ParticlesMain is not null)
        {
            ParticlesMain.startSize = LinesSize;
            ParticlesMain.startColor = new MinMaxColor(LinesColor1, LinesColor2);
            ParticlesMain.maxParticles = 2 * LinesCount;
        }
        if (emission is not null)
            emission.rateOverTime = LinesCount;
        if (ParticleRenderer.Alive())
            ParticleRenderer.velocityScale = LinesStretching;
    }

    private void JudgeSpeed(Vector3 position)
    {
        float speed = Vector3.Distance(position, lastpos) / (PositionUpdateDelay - PositionUpdateTimeRemaining);
        if (speed < minSpeed)
            ParticleSystem!.Stop();
        else
            ParticleSystem!.Play();
        lastpos = position;
    }

    // A streak more than spawnDistance + margin off-centre on an axis jumps a whole cube edge toward the centre,
    // coming back in on the opposite side, so the same streaks serve however far the camera travels.
    private void KeepStreaksAround()
    {
        var system = ParticleSystem!;
        if (particles.Length < system.main.maxParticles)
            particles = new Particle[system.main.maxParticles];
        int count = system.GetParticles(particles);
        var centre = system.main.simulationSpace == ParticleSystemSimulationSpace.World ? transform.position : Vector3.Zero;
        float reach = spawnDistance + margin;
        for (var i = 0; i < count; i++)
        {
            var offset = particles[i].position - centre;
            particles[i].position += new Vector3(Wrap(offset.X, reach), Wrap(offset.Y, reach), Wrap(offset.Z, reach));
        }
        system.SetParticles(particles, count);
    }

    private float Wrap(float offset, float reach) =>
        offset > reach ? -spawnWidth
        : offset < -reach ? spawnWidth
        : 0f;
}
