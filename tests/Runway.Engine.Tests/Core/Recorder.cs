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
        OnPhase?.Invoke(this, phase);
    }

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Note("Enter:" + other.name);
    protected internal override void OnTriggerExit(Collider other) => Note("Exit:" + other.name);
}
