using System.Collections;
using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// A moving target: once started it travels along <see cref="direction"/>. The player's car hitting it blackens it,
/// drops it and its rotors, takes the bridge away, shows the explosion from the finish camera in slow motion and,
/// 5 s of real time later, wins the run for 1000 points. A crash zone can end the run as lost instead.
/// </summary>
public sealed class MoveObject : Script
{
    public const int WinScore = 1000;

    private const float HitSlowMotion = 0.3f;

    private static readonly WaitForSecondsRealtime FinishWait = new(5f);
    private static readonly Color HitColor = new(0f, 0f, 0f, 1f);

    /// <summary>Travel direction in the target's own axes.</summary>
    public Vector3 direction = new(0f, 0f, 1f);

    /// <summary>m/s along <see cref="direction"/>.</summary>
    public float speed = 1f;

    public GameObject? Explosion;

    public GameObject? CameraFinish;

    public GameObject? rotor;

    public GameObject? rotor2;

    public CarSpawner? carSpawner;

    /// <summary>The bridge's collider, taken away when the target is hit.</summary>
    public Collider? Brige;

    public Renderer? renderer;

    public GameManager? gameManager;

    public MoneyGame? moneyGame;

    public ScoreGame? score;

    public Text? ScoreResult;

    public Text? WinLose;

    public GameObject? FinishPanelNonResult;

    public GameObject? x2Button;

    public GameObject? cameraStart;

    /// <summary>The crash zone, switched off once the target is hit.</summary>
    public GameObject? triggerDead;

    /// <summary>The score the run earned.</summary>
    public int Score;

    public Rigidbody? ridiBody;

    public bool isMove;

    private bool hit;

    private OutcomePanel Outcome => new(FinishPanelNonResult, cameraStart, WinLose, ScoreResult, x2Button, moneyGame);

    protected override void Start() => ridiBody = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (isMove)
            transform.Translate(direction * (speed * Time.deltaTime), Space.Self);
    }

    public void StartMove() => isMove = true;

    public override void OnCollisionEnter(Collision collision)
    {
        // The win is paid once, however often the car strikes the falling target.
        if (hit || !collision.collider.CompareTag(GameTags.Player))
            return;
        hit = true;
        if (renderer.Alive() && renderer.material is { } material)
            material.color = HitColor;
        Release(rotor.Alive() ? rotor.GetComponent<Rigidbody>() : null);
        Release(rotor2.Alive() ? rotor2.GetComponent<Rigidbody>() : null);
        Release(ridiBody);
        if (Brige.Alive())
            Brige.enabled = false;
        Time.timeScale = HitSlowMotion;
        CameraFinish.SetActiveIfAlive(true);
        Explosion.SetActiveIfAlive(true);
        isMove = false;
        triggerDead.SetActiveIfAlive(false);
        StartCoroutine(FinishAfterDelay());
    }

    public void FinishGame()
    {
        Score = WinScore;
        if (score.Alive())
        {
            score.AddScoreGame(WinScore);
            score.SaveScore();
        }
        EndRun(won: true);
    }

    public void FinishGameLose()
    {
        Score = 0;
        EndRun(won: false);
    }

    private void EndRun(bool won)
    {
        RunEnding.FreeCursor();
        if (carSpawner.Alive())
            carSpawner.DestroyCar();
        Outcome.Show(won, Score);
        CameraFinish.SetActiveIfAlive(false);
    }

    private IEnumerator FinishAfterDelay()
    {
        yield return FinishWait;
        FinishGame();
    }

    private static void Release(Rigidbody? body)
    {
        if (body.Alive())
            body.isKinematic = false;
    }
}
