/*
 * Writes an entry such as "a.Update" for each overridden callback into one static list, which
 * tests clear and compare.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

/// <summary>Records every life-cycle call into a shared journal.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();
    public string Tag = "";
    /// <summary>
    /// Runs inside Awake, so on an active object it has to be set before AddComponent returns; add
    /// the probe to an inactive object to use it.
    /// </summary>
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;

    private void Note(string what) => Journal.Add($"{(Tag.Length > 0 ? Tag : name)}.{what}");

    protected override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
