using Hunt.Engine;

namespace Hunt.Engine.Tests.Core;

/// <summary>Components that write each callback they receive as "Name.Callback" into a shared journal.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);

    public List<string> TakeAll()
    {
        var copy = new List<string>(Lines);
        Lines.Clear();
        return copy;
    }
}

public class Recorder : Component
{
    // Per flow: test classes running side by side each read their own.
    private static readonly AsyncLocal<Journal?> s_journal = new();

    public static Journal Journal
    {
        get => s_journal.Value ??= new Journal();
        set => s_journal.Value = value;
    }

    public string Label = "R";

    public Action<Recorder, string>? Hook;

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    private void Note(string callback)
    {
        Journal.Add($"{Label}.{callback}");
        Hook?.Invoke(this, callback);
    }
}

/// <summary>Records only Update: shows that components without other overrides get no other calls.</summary>
public sealed class UpdateOnly : Component
{
    public int Updates;

    protected override void Update() => Updates++;
}
