using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Animation;

/// <summary>
/// A named motion of a length: tracks that move objects below the animated root, and events at
/// moments of it. Clips are built in code and shared by every copy of a model.
/// </summary>
public sealed class AnimationClip : NamedObject
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    /// <summary>An empty clip of a length.</summary>
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        this.wrapMode = wrapMode;
    }

    /// <summary>Seconds from start to end.</summary>
    public float length { get; set; }

    /// <summary>What happens at the end.</summary>
    public WrapMode wrapMode { get; set; }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events, by time.</summary>
    public AnimationEvent[] events => _events.ToArray();

    private AnimationEvent[]? _eventArray;

    // The events as the player reads them every step: copied once after each change, not every frame
    // (a pass that adds an event reads the copy it started with, as it read its own copy before).
    internal AnimationEvent[] EventArray => _eventArray ??= _events.ToArray();

    /// <summary>Adds a track; returns the clip for chaining.</summary>
    public AnimationClip Add(string path, AnimatedProperty property, Func<float, Vector3> sample)
    {
        _tracks.Add(new AnimationTrack(path, property, sample));
        _layout = null;
        return this;
    }

    private ClipLayout? _layout;

    // The tracks grouped by the object they move, made once for every player of the clip.
    internal ClipLayout Layout => _layout ??= new ClipLayout(_tracks);

    /// <summary>Adds an event.</summary>
    public void AddEvent(AnimationEvent evt)
    {
        _events.Add(evt);
        _events.Sort((a, b) => a.time.CompareTo(b.time));
        _eventArray = null;
    }

    /// <summary>Adds an event calling a method with an int (or enum) at a time.</summary>
    public AnimationClip AddEvent(float time, string functionName, int intParameter = 0)
    {
        AddEvent(new AnimationEvent { time = time, functionName = functionName, intParameter = intParameter });
        return this;
    }

    /// <summary>The clip time for a play time, by the wrap mode (a loop starts again, once holds the end).</summary>
    public float WrapTime(float playTime, WrapMode mode)
    {
        var len = length;
        if (len <= 0f) return 0f;
        var m = mode == WrapMode.Default ? wrapMode : mode;
        return m switch
        {
            WrapMode.Loop => MathUtil.Repeat(playTime, len),
            WrapMode.PingPong => MathUtil.PingPong(playTime, len),
            _ => Math.Clamp(playTime, 0f, len),
        };
    }
}
