using Brightvale.Engine.Input;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Core;

/// <summary>
/// The running engine: the object life cycle, the frame's phases, routines, scenes and the
/// backend. One world runs at a time; tests make a fresh one with <see cref="Create"/>.
/// </summary>
public sealed partial class World
{
    private static World? _current;

    private readonly CallerList _updating = new(CallerKind.Enabled);
    // those with an Update, a LateUpdate, a FixedUpdate, each in the same order as every enabled one
    private readonly CallerList _frameCallers = new(CallerKind.Update);
    private readonly CallerList _lateCallers = new(CallerKind.LateUpdate);
    private readonly CallerList _fixedUpdating = new(CallerKind.FixedUpdate);
    private readonly List<Behaviour> _startQueue = new();
    private readonly HashSet<EngineObject> _destroyQueue = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineObject> _destroyOrder = new();
    private readonly List<(EngineObject Obj, float Due)> _timedDestroys = new();
    private readonly List<Behaviour> _invoking = new();
    private readonly List<Behaviour> _invokingPass = new();
    private readonly List<Behaviour.RepeatingInvoke> _invokesPass = new();
    private readonly List<IRenderStep> _renderSteps = new();
    private double _lastRealSeconds;
    private float _fixedAccumulator;
    private bool _lastMinimized;
    private bool _lastFocused = true;

    private World(IEngineBackend backend, IFrameClock clock)
    {
        Backend = backend;
        Clock = clock;
        Scenes = new SceneManager();
        Routines = new RoutineScheduler();
    }

    /// <summary>The running world (a headless one is made on first use).</summary>
    public static World Current => _current ??= new World(new NullBackend(), new ManualFrameClock());

    /// <summary>Whether a world was made.</summary>
    public static bool Exists => _current is not null;

    /// <summary>Starts a fresh world over a backend and clock, tearing down the one before.</summary>
    public static World Create(IEngineBackend backend, IFrameClock clock)
    {
        _current?.Teardown();
        Time.Reset();
        var w = new World(backend, clock);
        _current = w;
        w._lastRealSeconds = clock.Seconds;
        Input.Input.Reset();
        UI.Text.minimumFontSize = 0;
        Screen.Update(backend.WindowWidth, backend.WindowHeight);
        return w;
    }

    /// <summary>The window (or headless) backend.</summary>
    public IEngineBackend Backend { get; }

    /// <summary>The real-time source.</summary>
    public IFrameClock Clock { get; }

    /// <summary>The scenes.</summary>
    public SceneManager Scenes { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Frames a second the loop aims for; 0 is unlimited.</summary>
    public int TargetFrameRate { get; private set; } = 60;

    /// <summary>Number of behaviours receiving updates.</summary>
    public int UpdatingCount => _updating.Live;

    /// <summary>Number of routines running.</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>True once a quit was asked for.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Colour the frame is cleared to before the render steps.</summary>
    public Color ClearColor { get; set; } = Color.FromHex("#1B1F3B");

    /// <summary>The 3D detail: render scale, point lights and draw distance (see <see cref="Rendering.QualitySettings"/>).</summary>
    public float RenderScale { get; private set; } = 1f;

    /// <summary>Point lights a camera passes to its draws.</summary>
    public int PixelLightCount { get; internal set; } = Rendering.Light.MaxPointLights;

    /// <summary>Nothing farther than this from a camera is drawn (0: no limit).</summary>
    public float DrawDistance { get; internal set; }

    internal void SetRenderScale(float scale)
    {
        RenderScale = scale;
        Backend.SetRenderScale(scale);
    }

    internal void SetTargetFrameRate(int fps)
    {
        TargetFrameRate = fps;
        Backend.SetTargetFrameRate(fps);
    }

    /// <summary>Adds a render step (cameras, interface canvases); steps run by their order.</summary>
    public void AddRenderStep(IRenderStep step)
    {
        if (_renderSteps.Contains(step)) return;
        _renderSteps.Add(step);
        _renderSteps.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Removes a render step.</summary>
    public void RemoveRenderStep(IRenderStep step) => _renderSteps.Remove(step);

    /// <summary>The render steps in order.</summary>
    public IReadOnlyList<IRenderStep> RenderSteps => _renderSteps;

    /// <summary>
    /// Blocks until every background task a routine waits on has ended, at most <paramref name="inLimit"/>;
    /// false when some are still running. Reproducible runs call it before each frame.
    /// </summary>
    public bool AwaitRoutineTasks(TimeSpan inLimit)
    {
        var tasks = new List<Task>();
        Routines.CollectAwaitedTasks(tasks);
        if (tasks.Count == 0) return true;
        try { return Task.WaitAll(tasks.ToArray(), inLimit); }
        catch (AggregateException) { return true; } // each failure is the waiting routine's to read
    }

    /// <summary>Runs one whole frame.</summary>
    public void Step()
    {
        Clock.Tick();
        var now = Clock.Seconds;
        var real = (float)Math.Max(0, now - _lastRealSeconds);
        _lastRealSeconds = now;
        var dt = Math.Min(real, Time.maximumDeltaTime);
        Time.unscaledDeltaTime = dt;
        Time.deltaTime = dt * Time.timeScale;
        Time.time += Time.deltaTime;
        Time.unscaledTime += dt;
        Time.frameCount++;

        Screen.Update(Backend.WindowWidth, Backend.WindowHeight);
        Backend.PollInput(Input.Input.State);
        Input.Input.EndPoll();
        CheckWindowState();

        Scenes.StepLoads();
        RunStarts();
        RunFixedSteps();
        ForEachUpdating(_frameCallers);
        Routines.Resume(RoutineScheduler.Phase.Update);
        RunInvokes();
        RunTimedDestroys();
        ForEachUpdating(_lateCallers);

        Render();

        Routines.Resume(RoutineScheduler.Phase.EndOfFrame);
        FlushDestroys();
        CompactUpdating();
    }

    private void Render()
    {
        Backend.BeginFrame(ClearColor);
        foreach (var step in _renderSteps.ToArray())
        {
            try { step.Render(Backend); }
            catch (Exception e) { Log.Exception($"[Engine] Render step {step.GetType().Name} failed", e); }
        }
        Backend.EndFrame();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.deltaTime;
        var frameDelta = Time.deltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.fixedDeltaTime && Time.fixedDeltaTime > 0)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            if (++steps > 8) { _fixedAccumulator = 0; break; } // a long stall must not snowball
            Time.fixedTime += Time.fixedDeltaTime;
            Time.deltaTime = Time.fixedDeltaTime;
            ForEachUpdating(_fixedUpdating);
            Routines.Resume(RoutineScheduler.Phase.Fixed);
            Time.deltaTime = frameDelta;
        }
    }

    private void CheckWindowState()
    {
        var minimized = Backend.IsMinimized;
        if (minimized != _lastMinimized)
        {
            _lastMinimized = minimized;
            Broadcast(b => b.DoOnApplicationPause(minimized), "OnApplicationPause");
        }
        var focused = Backend.IsFocused;
        if (focused != _lastFocused)
        {
            _lastFocused = focused;
            Broadcast(b => b.DoOnApplicationFocus(focused), "OnApplicationFocus");
        }
    }

    /// <summary>Tells every live behaviour the application pauses or resumes (tests use it).</summary>
    public void SendApplicationPause(bool paused) => Broadcast(b => b.DoOnApplicationPause(paused), "OnApplicationPause");

    /// <summary>Tells every live behaviour of a focus change.</summary>
    public void SendApplicationFocus(bool focused) => Broadcast(b => b.DoOnApplicationFocus(focused), "OnApplicationFocus");

    /// <summary>Tells every live behaviour the application is quitting.</summary>
    public void SendApplicationQuit() => Broadcast(static b => b.DoOnApplicationQuit(), "OnApplicationQuit");

    private void Broadcast(Action<Behaviour> call, string what)
    {
        foreach (var b in _updating.ToArray())
            if (b is not null && b.IsEnabledAndActive) Safe(b, call, what);
    }

    private static void ForEachUpdating(CallerList inList)
    {
        var kind = inList.Kind;
        var now = Time.time;
        // Behaviours enabled during the pass join at the end and are called next frame.
        var count = inList.Count;
        for (var i = 0; i < count; i++)
        {
            // a listed behaviour is enabled (disabling takes it out); the list knows which have started and which rest
            var b = inList.CallableAt(i, now);
            if (b is null) continue;
            // called in place, not through a delegate and Safe: thousands of calls a frame, each isolated all the same
            try
            {
                if (kind == CallerKind.Update) b.DoUpdate();
                else if (kind == CallerKind.LateUpdate) b.DoLateUpdate();
                else b.DoFixedUpdate();
            }
            catch (Exception e)
            {
                Failed(b, e, kind == CallerKind.Update ? "Update" : kind == CallerKind.LateUpdate ? "LateUpdate" : "FixedUpdate");
            }
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        var batch = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var b in batch)
        {
            if (b.Started || b.IsDestroyed || !b.IsEnabledAndActive) continue;
            b.Started = true;
            _frameCallers.MarkStarted(b);
            _lateCallers.MarkStarted(b);
            _fixedUpdating.MarkStarted(b);
            Safe(b, static x => x.DoStart(), "Start");
        }
    }

    internal static void Safe(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e) { Failed(b, e, what); }
    }

    private static void Failed(Behaviour b, Exception e, string what)
    {
        var objName = b.IsDestroyed ? "(destroyed)" : b.name;
        Log.Exception($"[Engine] {b.GetType().Name}.{what} on '{objName}' failed", e);
    }

    internal void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            try { c.InternalAwake(); }
            catch (Exception e) { Log.Exception($"[Engine] {c.GetType().Name} set-up on '{c.name}' failed", e); }
            if (c is Behaviour ab) Safe(ab, static x => x.DoAwake(), "Awake");
            // Awake may have deactivated or destroyed the object
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (c is Behaviour b && b.enabled) Enable(b);
    }

    internal void Deactivate(Component c)
    {
        if (c is not Behaviour b) return;
        // Deactivating the object kills its routines without running their remaining steps.
        b.StopAllCoroutines();
        if (b.IsEnabledAndActive) Disable(b);
    }

    internal void Enable(Behaviour b)
    {
        if (b.IsEnabledAndActive || b.IsDestroyed) return;
        b.IsEnabledAndActive = true;
        _updating.Add(b);
        if ((b.Calls & UpdateCalls.Update) != 0) _frameCallers.Add(b);
        if ((b.Calls & UpdateCalls.LateUpdate) != 0) _lateCallers.Add(b);
        if ((b.Calls & UpdateCalls.FixedUpdate) != 0) _fixedUpdating.Add(b);
        if (!b.Started) _startQueue.Add(b);
        Safe(b, static x => x.DoOnEnable(), "OnEnable");
    }

    internal void Disable(Behaviour b)
    {
        if (!b.IsEnabledAndActive) return;
        b.IsEnabledAndActive = false;
        _updating.Remove(b);
        _frameCallers.Remove(b);
        _lateCallers.Remove(b);
        _fixedUpdating.Remove(b);
        Safe(b, static x => x.DoOnDisable(), "OnDisable");
    }

    /// <summary>The behaviour's Update is stepped over until the game time (see <see cref="Behaviour.RestUpdateUntil"/>).</summary>
    internal void RestUpdate(Behaviour b, float inWakeTime) => _frameCallers.RestUntil(b, inWakeTime);

    private void CompactUpdating()
    {
        _updating.Compact();
        _frameCallers.Compact();
        _lateCallers.Compact();
        _fixedUpdating.Compact();
    }

    internal void TrackInvokes(Behaviour b)
    {
        if (!_invoking.Contains(b)) _invoking.Add(b);
    }

    private void RunInvokes()
    {
        if (_invoking.Count == 0) return;
        // the passes walk copies, kept from frame to frame: a call may invoke, cancel or destroy more
        _invokingPass.Clear();
        _invokingPass.AddRange(_invoking);
        foreach (var b in _invokingPass)
        {
            if (b.IsDestroyed) { _invoking.Remove(b); continue; }
            if (!b.gameObject.activeInHierarchy) continue;
            // only behaviours that made a call are tracked, so their list is there
            var invokes = b.Invokes!;
            // most frames nothing is due: then there is nothing to copy
            if (HasDue(invokes))
            {
                _invokesPass.Clear();
                _invokesPass.AddRange(invokes);
                foreach (var inv in _invokesPass)
                {
                    if (Time.time < inv.Due || !invokes.Contains(inv)) continue;
                    if (inv.Rate > 0) inv.Due += inv.Rate;
                    else invokes.Remove(inv);
                    Safe(b, x => inv.Method.Invoke(x, null), inv.MethodName);
                }
            }
            if (invokes.Count == 0) _invoking.Remove(b);
        }
        _invokingPass.Clear();
        _invokesPass.Clear();
    }

    private static bool HasDue(List<Behaviour.RepeatingInvoke> inInvokes)
    {
        foreach (var inv in inInvokes)
            if (!(Time.time < inv.Due)) return true; // as the pass below decides it
        return false;
    }

    internal void Destroy(EngineObject? obj, float delay)
    {
        if (!EngineObject.IsLive(obj)) return;
        if (delay > 0f)
        {
            _timedDestroys.Add((obj!, Time.time + delay));
            return;
        }
        if (_destroyQueue.Add(obj!)) _destroyOrder.Add(obj!);
    }

    private void RunTimedDestroys()
    {
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.time < _timedDestroys[i].Due) continue;
            Destroy(_timedDestroys[i].Obj, 0f);
            _timedDestroys.RemoveAt(i);
        }
    }

    private void FlushDestroys()
    {
        while (_destroyOrder.Count > 0)
        {
            var batch = _destroyOrder.ToArray();
            _destroyOrder.Clear();
            _destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    /// <summary>
    /// Destructions so far (an object or a component, its branch with it): while it stands still, nothing has been
    /// destroyed, so a sweep for destroyed objects has nothing to find.
    /// </summary>
    public long Destructions { get; private set; }

    internal void DestroyNow(EngineObject? obj)
    {
        if (!EngineObject.IsLive(obj)) return;
        Destructions++;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                Log.Warning($"[Engine] Destroying the transform of '{t.name}' is not allowed; destroy the game object instead");
                break;
            case Component c:
                Deactivate(c);
                if (c.Awoken && c is Behaviour b) Safe(b, static x => x.DoOnDestroy(), "OnDestroy");
                c.IsDestroyed = true;
                c.gameObject.RemoveComponent(c);
                break;
            default:
                obj!.IsDestroyed = true;
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        go.Dying = true;
        go.RefreshActive(); // OnDisable down the branch while everything is still alive
        var all = go.transform.Walk(true).ToList();
        foreach (var g in all)
        {
            foreach (var c in g.Components.ToArray())
            {
                if (c is Behaviour b)
                {
                    b.StopAllCoroutines();
                    b.Invokes?.Clear();
                    if (b.Awoken) Safe(b, static x => x.DoOnDestroy(), "OnDestroy");
                }
                c.IsDestroyed = true;
            }
        }
        go.transform.Detach();
        foreach (var g in all) g.IsDestroyed = true;
    }

    /// <summary>
    /// Destroys every object of the live scenes at once, the kept objects last (quitting): each behaviour
    /// gets its OnDestroy, so what it holds open is closed before the process ends.
    /// </summary>
    internal void DestroyEverything()
    {
        foreach (var scene in Scenes.LiveScenes().ToArray())
            foreach (var go in scene.Roots.ToArray()) DestroyNow(go);
        FlushDestroys();
        Routines.StopAll();
    }

    private void Teardown()
    {
        Scenes.Reset();
        FlushDestroys();
        Routines.StopAll();
        _updating.Clear();
        _frameCallers.Clear();
        _lateCallers.Clear();
        _fixedUpdating.Clear();
        _startQueue.Clear();
        _renderSteps.Clear();
    }
}
