/*
 * Turns engine callbacks into text lines of the form label.phase, so that tests can compare order
 * and count. Added to an active object, it has already noted Awake and OnEnable under the default
 * label in its own list before the caller can set any property.
 */
namespace Runway.Engine.Tests.Core;

/// <summary>A component that writes every phase it receives into a shared log.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Log { get; set; } = new();

    public string Label { get; set; } = "r";

    public Action<Recorder, string>? OnPhase { get; set; }

    private void Note(string phase)
    {
        Log.Add($"{Label}.{phase}");
        // Runs after the line is logged, so whatever the hook causes is logged behind the phase
        // that triggered it.
        OnPhase?.Invoke(this, phase);
    }

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnTriggerEnter(Collider other) => Note("Enter:" + other.name);
    protected override void OnTriggerExit(Collider other) => Note("Exit:" + other.name);
}
