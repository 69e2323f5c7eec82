/*
 * Records script callbacks as text so that tests can check which ones ran and in what order. Each
 * override hands its own name to Note, which adds "label.callback" to Journal, for example
 * "r.Awake".
 */
namespace Vantor.Tests.Helpers;

/// <summary>A script that writes every callback it gets into a shared journal, tagged with its label.</summary>
public sealed class CallbackRecorder : Script
{
    /// <summary>
    /// Assign one list to several recorders to see their callbacks in a common order, and give each
    /// its own Label to tell them apart.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    private void Note(string callback) => Journal.Add($"{Label}.{callback}");

    protected override void Awake() => Note(nameof(Awake));

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start));

    protected override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected override void Update() => Note(nameof(Update));

    protected override void LateUpdate() => Note(nameof(LateUpdate));

    protected override void OnGUI() => Note(nameof(OnGUI));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy));

    /// <summary>
    /// The argument becomes part of the entry, as in "r.OnApplicationFocus(True)", so gaining and
    /// losing focus read differently.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => Note($"{nameof(OnApplicationFocus)}({hasFocus})");

    protected override void OnApplicationPause(bool paused) => Note($"{nameof(OnApplicationPause)}({paused})");
}
