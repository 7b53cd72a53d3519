using System.Collections;
using System.Reflection;

namespace Brightvale.Engine.Core;

/// <summary>
/// A scripted component with the usual life cycle: Awake inside AddComponent or Instantiate,
/// OnEnable after it and on every re-activation, Start before the first Update, the updates,
/// OnDisable, OnDestroy at the end of the frame of Destroy. Every callback is isolated: an
/// exception is logged with the object and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Started;
    internal bool IsEnabledAndActive; // OnEnable has run and OnDisable has not
    // its places among the enabled behaviours and among those its type has an Update, LateUpdate, FixedUpdate for
    internal int UpdateSlot = -1;
    internal int FrameSlot = -1;
    internal int LateSlot = -1;
    internal int FixedSlot = -1;
    /// <summary>Which of the per-frame calls this type has its own body for (the others are skipped).</summary>
    internal readonly UpdateCalls Calls;
    // made with the first routine or call: most behaviours never start either
    internal List<Coroutine>? Routines;
    internal List<RepeatingInvoke>? Invokes;

    /// <summary>Made by AddComponent.</summary>
    protected Behaviour() => Calls = UpdateCallsOf(GetType());

    private static readonly Dictionary<Type, UpdateCalls> CallsByType = new();

    private static UpdateCalls UpdateCallsOf(Type inType)
    {
        lock (CallsByType)
        {
            if (CallsByType.TryGetValue(inType, out var known)) return known;
            var calls = UpdateCalls.None;
            if (Overrides(inType, nameof(Update))) calls |= UpdateCalls.Update;
            if (Overrides(inType, nameof(LateUpdate))) calls |= UpdateCalls.LateUpdate;
            if (Overrides(inType, nameof(FixedUpdate))) calls |= UpdateCalls.FixedUpdate;
            CallsByType[inType] = calls;
            return calls;
        }
    }

    private static bool Overrides(Type inType, string inName)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;
        for (var t = inType; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(inName, declared, Type.EmptyTypes);
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }

    /// <summary>Enabled behaviours get updates; toggling runs OnEnable / OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
            if (value) World.Current.Enable(this);
            else World.Current.Disable(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => _enabled && IsEnabledAndActive;

    /// <summary>
    /// For a behaviour whose Update has nothing to do until then: the frame steps over its Update until the game
    /// time reaches the moment (for ever when not given), or until <see cref="WakeUpdate"/>. It stays enabled,
    /// keeps its routines and its place among the others; being disabled or deactivated ends the rest.
    /// The behaviour owns the promise: whatever could give it work meanwhile must wake it.
    /// </summary>
    protected void RestUpdateUntil(float inGameTime = float.PositiveInfinity)
    {
        if (!IsEnabledAndActive || FrameSlot < 0) return;
        _resting = true;
        World.Current.RestUpdate(this, inGameTime);
    }

    /// <summary>Ends a rest: the Update is called again from the frame's next pass over its place.</summary>
    protected void WakeUpdate()
    {
        if (!_resting) return;
        _resting = false;
        if (FrameSlot >= 0) World.Current.RestUpdate(this, float.NegativeInfinity);
    }

    private bool _resting; // a rest may be set among the frame's calls (cleared by waking, or moot once unlisted)

    /// <summary>Runs once, when the component is added to (or first activated on) an active object.</summary>
    protected virtual void Awake() { }
    /// <summary>Runs after Awake and on every re-activation.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs once before the first Update.</summary>
    protected virtual void Start() { }
    /// <summary>Runs every frame.</summary>
    protected virtual void Update() { }
    /// <summary>Runs every frame after Update and the routines.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Runs at the fixed step.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Runs when disabled or deactivated.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs when destroyed (only for components that were awake).</summary>
    protected virtual void OnDestroy() { }
    /// <summary>The application was minimised (true) or restored (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }
    /// <summary>The application is closing.</summary>
    protected virtual void OnApplicationQuit() { }


    // The engine calls the life cycle through these, so game code overrides them as plain protected members.
    internal void DoAwake() => Awake();
    internal void DoOnEnable() => OnEnable();
    internal void DoStart() => Start();
    internal void DoUpdate() => Update();
    internal void DoLateUpdate() => LateUpdate();
    internal void DoFixedUpdate() => FixedUpdate();
    internal void DoOnDisable() => OnDisable();
    internal void DoOnDestroy() => OnDestroy();
    internal void DoOnApplicationQuit() => OnApplicationQuit();
    internal void DoOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void DoOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    /// <summary>Starts a routine; its first step runs inside the call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var co = new Coroutine(this, routine);
        if (IsDestroyed || !gameObject.activeInHierarchy)
        {
            Log.Warning($"[Engine] Coroutine couldn't be started because '{name}' is inactive");
            co.Finish();
            return co;
        }
        (Routines ??= []).Add(co);
        World.Current.Routines.Start(co);
        return co;
    }

    /// <summary>Stops a routine started here; its remaining steps do not run.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Finish();
        Routines?.Remove(routine);
    }

    /// <summary>Stops the routine running the given enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null || Routines is null) return;
        foreach (var co in Routines.ToArray())
            if (co.Root == routine) StopCoroutine(co);
    }

    /// <summary>Stops every routine started here.</summary>
    public void StopAllCoroutines()
    {
        if (Routines is null) return;
        foreach (var co in Routines) co.Finish();
        Routines.Clear();
    }

    /// <summary>Calls a parameterless method by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay) => AddInvoke(methodName, delay, -1f);

    /// <summary>Calls a parameterless method by name after a delay, then every rate seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => AddInvoke(methodName, delay, Math.Max(rate, 0.0001f));

    /// <summary>Cancels every pending call by name.</summary>
    public void CancelInvoke() => Invokes?.Clear();

    /// <summary>Cancels the pending calls of one method.</summary>
    public void CancelInvoke(string methodName) => Invokes?.RemoveAll(i => i.MethodName == methodName);

    /// <summary>Whether a call of the method is pending.</summary>
    public bool IsInvoking(string methodName) => Invokes is not null && Invokes.Any(i => i.MethodName == methodName);

    private void AddInvoke(string methodName, float delay, float rate)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Log.Warning($"[Engine] Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        (Invokes ??= []).Add(new RepeatingInvoke(methodName, method, Time.time + delay, rate));
        World.Current.TrackInvokes(this);
    }

    internal sealed class RepeatingInvoke(string methodName, MethodInfo method, float due, float rate)
    {
        public readonly string MethodName = methodName;
        public readonly MethodInfo Method = method;
        public float Due = due;
        public readonly float Rate = rate;
    }
}

/// <summary>The per-frame calls of a behaviour type.</summary>
[Flags]
internal enum UpdateCalls : byte
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
