using System.Numerics;
using System.Reflection;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Animation;

/// <summary>
/// Poses the objects below an animated root from clips: remembers each object's rest pose when
/// first touched, puts it back before every sample, and calls the clip's events crossed by a step.
/// </summary>
internal sealed class ClipPlayer
{
    // One object's rest pose, kept side by side with the others in one small array: a crowd samples
    // hundreds of these a frame, and scattered objects cost a cache miss each.
    private struct Binding
    {
        public Transform? Target;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        public int RestVersion;  // the target's own version when last set to its rest pose (-1: not at rest)
        public int Posed;        // the sample that last moved it
    }

    private static readonly Dictionary<(Type, string), MethodInfo?> Receivers = new();
    private readonly Dictionary<string, int> _bindings = new(StringComparer.Ordinal);
    private Binding[] _binds = new Binding[8];
    private int _count;
    private int _sample;
    // each clip's groups bound to objects once, not looked up by path every frame
    private readonly Dictionary<AnimationClip, (ClipLayout Layout, int[] Bound)> _clipBindings = new(ReferenceEqualityComparer.Instance);
    private readonly Transform _root;
    private AnimationClip? _lastClip;
    private ClipLayout? _lastLayout;
    // the last clip's groups' bindings, copied into the player itself while few (a figure's clip moves a
    // handful of parts): a crowd samples hundreds of players a frame, and each array is one more cache miss
    private const int InlineGroups = 8;
    [System.Runtime.CompilerServices.InlineArray(InlineGroups)]
    private struct GroupBindings { private int _first; }
    private GroupBindings _lastGroups;
    private int _lastGroupCount; // groups in _lastGroups, or -1 when the clip has too many and _lastBound is read
    private int[] _lastBound = [];

    // A sample's scratch, shared by the thread's players: a crowd's own copies were three more cache misses a
    // figure a frame. A sample holds it alone (one run from a track inside another takes a fresh one).
    private sealed class Scratch
    {
        public float[] Waves = [];
        // each turn step's rotation this sample (when it was taken), for a mirroring step to negate
        public Quaternion[] Turns = [];
        public long[] TurnAt = [];
        public long Stamp; // this sample's mark in TurnAt, new in every sample of every player
    }

    [ThreadStatic] private static Scratch? _scratch;

    public ClipPlayer(Transform root) => _root = root;

    /// <summary>Puts every touched object back to its rest pose.</summary>
    public void Restore()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var b = ref _binds[i];
            if (b.Target is null || b.Target.IsDestroyed) continue;
            b.Target.SetLocalPose(b.Position, b.Rotation, b.Scale);
            b.RestVersion = b.Target.LocalVersion;
        }
    }

    /// <summary>Forgets the rest poses (after the model changed).</summary>
    public void Rebind()
    {
        Restore();
        _bindings.Clear();
        Array.Clear(_binds, 0, _count);
        _count = 0;
        _clipBindings.Clear();
        _lastClip = null;
        _lastLayout = null;
        _lastBound = [];
        _lastGroupCount = 0;
    }

    /// <summary>
    /// Poses for a clip at a clip time (from the rest poses, so clips never pile up). Each object is
    /// set once, with its rest pose and every track on it together, in the clip's track order.
    /// </summary>
    public void Sample(AnimationClip clip, float clipTime)
    {
        var layout = clip.Layout;
        // the clip of the last frame is nearly always the clip of this one
        if (!ReferenceEquals(clip, _lastClip) || !ReferenceEquals(layout, _lastLayout))
        {
            if (!_clipBindings.TryGetValue(clip, out var entry) || !ReferenceEquals(entry.Layout, layout))
            {
                entry = (layout, new int[layout.Paths.Length]);
                for (var g = 0; g < entry.Bound.Length; g++) entry.Bound[g] = Bind(layout.Paths[g]);
                _clipBindings[clip] = entry;
            }
            _lastClip = clip;
            _lastLayout = layout;
            _lastBound = entry.Bound;
            _lastGroupCount = entry.Bound.Length <= InlineGroups ? entry.Bound.Length : -1;
            if (_lastGroupCount >= 0) entry.Bound.CopyTo(_lastGroups);
        }
        ReadOnlySpan<int> bound = _lastGroupCount >= 0 ? ((ReadOnlySpan<int>)_lastGroups)[.._lastGroupCount] : _lastBound;
        var sample = ++_sample;
        var steps = layout.Steps;
        var starts = layout.Starts;
        var scratch = _scratch ?? new Scratch();
        _scratch = null;
        // each wave's sine once for all the swings riding it
        var waveSwings = layout.Waves;
        if (scratch.Waves.Length < waveSwings.Length) scratch.Waves = new float[waveSwings.Length];
        var waves = scratch.Waves; // kept, not stack-allocated: a method that allocates on the stack is never recompiled with the run's profile
        for (var w = 0; w < waveSwings.Length; w++) waves[w] = waveSwings[w].Wave(clipTime);
        if (scratch.Turns.Length < steps.Length)
        {
            scratch.Turns = new Quaternion[steps.Length];
            scratch.TurnAt = new long[steps.Length];
        }
        // a bob rides its wave only where t * c cannot be subnormal
        var hops = clipTime == 0f || MathF.Abs(clipTime) >= 1e-20f;
        var turns = scratch.Turns;
        var turnAt = scratch.TurnAt;
        var stamp = ++scratch.Stamp;
        for (var g = 0; g < bound.Length; g++)
        {
            var index = bound[g];
            ref var b = ref _binds[index];
            var target = b.Target;
            if (target is null) continue;
            if (target.IsDestroyed)
            {
                Bind(layout.Paths[g]); // a replaced part is animated in its place
                b = ref _binds[index];
                if ((target = b.Target) is null) continue;
            }
            b.Posed = sample;
            var position = b.Position;
            var rotation = b.Rotation;
            var scale = b.Scale;
            for (var k = starts[g]; k < starts[g + 1]; k++)
            {
                ref readonly var step = ref steps[k];
                var v = step.Swing is { } swing ? swing.Turn(waves[step.Wave])
                    : step.Bob is { } bob && hops ? bob.Hop(waves[step.Wave])
                    : step.Sample(clipTime);
                switch (step.Property)
                {
                    case AnimatedProperty.LocalPosition:
                        position += v;
                        break;
                    case AnimatedProperty.LocalEulerAngles:
                        Quaternion turn;
                        // a zero angle's mirror differs in its zeros' signs: taken in full
                        if (step.Mirror >= 0 && turnAt[step.Mirror] == stamp && (step.MirrorsZ ? v.Z : v.X) != 0f)
                        {
                            var o = turns[step.Mirror];
                            turn = step.MirrorsZ ? new Quaternion(o.X, -o.Y, -o.Z, o.W) : new Quaternion(-o.X, -o.Y, -o.Z, o.W);
                        }
                        else
                        {
                            turn = MathUtil.FromEuler(v);
                            turns[k] = turn;
                            turnAt[k] = stamp;
                        }
                        rotation = Quaternion.Normalize(rotation * turn);
                        break;
                    case AnimatedProperty.LocalScale:
                        scale *= v;
                        break;
                }
            }
            target.SetLocalPose(position, rotation, scale);
            b.RestVersion = -1;
        }
        _scratch = scratch;
        // the parts this clip leaves alone go back to their rest pose
        for (var i = 0; i < _count; i++)
        {
            ref var b = ref _binds[i];
            if (b.Posed == sample || b.Target is not { } target) continue;
            // set to its rest pose before and not moved since: setting it again would change nothing. Asked
            // before whether it was destroyed: a part at rest is read for its version alone, one memory line
            if (b.RestVersion == target.LocalVersion || target.IsDestroyed) continue;
            target.SetLocalPose(b.Position, b.Rotation, b.Scale);
            b.RestVersion = target.LocalVersion;
        }
    }

    // The object at a path below the root, its rest pose taken now; a destroyed one is looked up again in its place.
    private int Bind(string path)
    {
        if (_bindings.TryGetValue(path, out var i))
        {
            if (_binds[i].Target is not { IsDestroyed: true }) return i;
        }
        else
        {
            if (_count == _binds.Length) Array.Resize(ref _binds, _count * 2);
            i = _count++;
            _bindings[path] = i;
        }
        var t = path.Length == 0 ? _root : _root.Find(path);
        var b = new Binding { Target = t, RestVersion = -1 };
        if (t is not null)
        {
            b.Position = t.localPosition;
            b.Rotation = t.localRotation;
            b.Scale = t.localScale;
        }
        _binds[i] = b;
        return i;
    }

    /// <summary>Calls the events whose moments lie in (from, to] of play time (from itself too when asked).</summary>
    public static void FireEvents(AnimationClip clip, float from, float to, bool includeFrom, bool looping, GameObject target)
    {
        var events = clip.EventArray;
        if (events.Length == 0 || to < from) return;
        var len = clip.length;
        if (!looping || len <= 0f)
        {
            foreach (var e in events)
                if ((e.time > from || (includeFrom && e.time >= from)) && e.time <= to) Fire(target, e);
            return;
        }
        var firstLoop = (int)MathF.Floor(from / len);
        var lastLoop = (int)MathF.Floor(to / len);
        for (var k = firstLoop; k <= lastLoop && k - firstLoop < 64; k++)
            foreach (var e in events)
            {
                var at = k * len + e.time;
                if ((at > from || (includeFrom && at >= from)) && at <= to) Fire(target, e);
            }
    }

    /// <summary>Calls an event's method on every behaviour of the object that has it.</summary>
    public static void Fire(GameObject target, AnimationEvent e)
    {
        var any = false;
        foreach (var b in target.GetComponents<Behaviour>())
        {
            var m = Receiver(b.GetType(), e.functionName);
            if (m is null) continue;
            any = true;
            var ps = m.GetParameters();
            object?[]? args = null;
            if (ps.Length == 1)
            {
                var pt = ps[0].ParameterType;
                args = new[]
                {
                    pt == typeof(int) ? e.intParameter
                    : pt.IsEnum ? Enum.ToObject(pt, e.intParameter)
                    : pt == typeof(float) ? e.floatParameter
                    : pt == typeof(string) ? e.stringParameter
                    : pt == typeof(AnimationEvent) ? e
                    : e.objectReferenceParameter,
                };
            }
            try { m.Invoke(b, args); }
            catch (TargetInvocationException ex) { Log.Exception($"[Anim] Event {e.functionName} on '{target.name}' failed", ex.InnerException ?? ex); }
        }
        if (!any) Log.Warning($"[Anim] Animation event '{e.functionName}' on '{target.name}' has no receiver");
    }

    private static MethodInfo? Receiver(Type type, string name)
    {
        lock (Receivers)
        {
            if (Receivers.TryGetValue((type, name), out var m)) return m;
            m = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(x => x.Name == name && x.GetParameters().Length <= 1)
                .OrderByDescending(x => x.GetParameters().Length)
                .FirstOrDefault();
            Receivers[(type, name)] = m;
            return m;
        }
    }
}
