using System.Globalization;
using System.Numerics;
using Rampwreck.Vehicles;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// Continuous distance: once the player's car enters, the score is the car's distance (whole metres, ties to even)
/// from this trigger, shown with a ticking sound; the run is measured from then on. When <see cref="FinishGame"/> is
/// set after measuring stopped, the score is banked once. With <see cref="Level3"/> the result goes to the level's manager every frame, which decides when to store it.
/// </summary>
public sealed class AddScoreTrigger : Script
{
    public Text? textScore;

    public AudioSource? audioSource;

    public AudioClip? pointSound;

    /// <summary>Seconds between two ticks of <see cref="pointSound"/>.</summary>
    public float soundInterval = 0.1f;

    public ScoreGame? scoreScripts;

    public CarSpawner? carSpawner;

    public GameManager? gameManager;

    /// <summary>True while the distance is measured.</summary>
    public bool _start;

    /// <summary>The distance score, m.</summary>
    public int _score;

    public float soundTimer;

    /// <summary>Part of the scene data; the rules do not read it.</summary>
    public float saveScoreTimer;

    /// <summary>True once the first tick of the measuring has played.</summary>
    public bool soundPlaying;

    /// <summary>Set by a crash zone: bank the score once measuring has stopped.</summary>
    public bool FinishGame;

    /// <summary>Hand the continuous-distance result to the level's manager every frame, as its result.</summary>
    public bool Level3;

    private readonly NumberText scoreLabel = new(prefix: "+");

    private Transform? SpawnedCar => carSpawner.Alive() && carSpawner.controller.Alive() ? carSpawner.controller.transform : null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameTags.Player))
            return;
        _start = true;
        if (SpawnedCar is { } car)
            _score = DistanceTo(car);
        textScore.Show(_score.ToString(CultureInfo.InvariantCulture));
        if (carSpawner.Alive())
            carSpawner.StartGame = true;
    }

    protected override void Update()
    {
        if (_start && SpawnedCar is { } car)
            Measure(car);
        if (FinishGame && !_start)
        {
            if (scoreScripts.Alive())
                scoreScripts.AddScoreGame(_score);
            FinishGame = false;
        }
        if (Level3 && gameManager.Alive())
            gameManager.SetResultLevel3(_score);
    }

    private void Measure(Transform car)
    {
        _score = DistanceTo(car);
        textScore.Show(scoreLabel.Of(_score));
        if (!soundPlaying)
        {
            soundPlaying = true;
            Tick();
            return;
        }
        soundTimer += Time.deltaTime;
        if (soundTimer >= soundInterval)
        {
            Tick();
            soundTimer = 0f;
        }
    }

    private void Tick()
    {
        if (audioSource.Alive())
            audioSource.PlayOneShot(pointSound);
    }

    private int DistanceTo(Transform car) => MathExtentions.ToInt(Vector3.Distance(transform.position, car.position));
}
