/*
 * Checks the player of named clips: choosing a clip, firing its events, and posing parts against
 * their rest pose. xUnit builds the class anew for each test, so the constructor gives each one a
 * fresh world, a model with one arm, a listener and three clips. Tests start a clip with Play,
 * move time on with Frames, then read the arm's pose or what the listener heard. Time comes from a
 * manual clock at a sixtieth of a second a frame, so frame counts convert exactly to the clip
 * times expected.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Clips = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Engine.Tests.Animation;

public class AnimationTests
{
    public enum Cue { None = 0, TierUp = 1 }

    /// <summary>
    /// Sits on the same object as the clips. Events name OnCue as a string, and the time kept with
    /// each cue lets tests check when it fired as well as how often.
    /// </summary>
    public sealed class Listener : Behaviour
    {
        public readonly List<(Cue Cue, float Time)> Heard = new();
        public void OnCue(Cue cue) => Heard.Add((cue, Time.time));
    }

    private readonly GameObject _model;
    private readonly Clips _clips;
    private readonly Listener _listener;

    public AnimationTests()
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        _model = new GameObject("Model");
        var arm = new GameObject("Arm").transform;
        arm.SetParent(_model.transform, false);
        _listener = _model.AddComponent<Listener>();
        _clips = _model.AddComponent<Clips>();
        // Has no tracks, so playing it shows what becomes of parts a clip does not move. It is
        // added first, and a test below expects it as the default clip though nothing here sets
        // one.
        _clips.AddClip(new AnimationClip("Idle", 1f));
        _clips.AddClip(new AnimationClip("Walk", 0.5f)
            .Add("Arm", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 30f, 2f))
            .AddEvent(0.25f, nameof(Listener.OnCue), (int)Cue.TierUp));
        _clips.AddClip(new AnimationClip("Win", 0.5f, WrapMode.Once).AddEvent(0f, nameof(Listener.OnCue), (int)Cue.TierUp));
    }

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.Current.Step();
    }

    [Fact]
    public void Named_clips_play_one_at_a_time_and_replaying_does_not_rewind()
    {
        Assert.True(_clips.Play("Walk"));
        Frames(12);
        Assert.True(_clips.IsPlaying("Walk"));
        Assert.False(_clips.IsPlaying("Idle"));
        var t = _clips["Walk"]!.time;
        _clips.Play("Walk");
        Assert.Equal(t, _clips["Walk"]!.time);
        Assert.False(_clips.Play("Fly"));
        _clips.Play("Idle");
        // No frame runs after Play, so Play itself must have put the arm back at rest.
        Assert.Equal(Quaternion.Identity, _model.transform.Find("Arm")!.localRotation);
    }

    [Fact]
    public void A_clip_asked_for_in_another_case_plays_but_an_exact_name_wins()
    {
        // the model previews ask for "walk" and "idle"; the figures' clips are "Walk" and "Idle"
        Assert.True(_clips.Play("walk"));
        // Only "Walk" exists so far, so each spelling has to find that same clip.
        Assert.True(_clips.IsPlaying("Walk"));
        Assert.True(_clips.IsPlaying("WALK"));
        Assert.False(_clips.Play("run"));

        // Now two names differ by case alone. The lookup must prefer the exact one, and "Walk"
        // must no longer count as playing.
        _clips.AddClip(new AnimationClip("walk", 2f));
        Assert.True(_clips.Play("walk"));
        Assert.Same(_clips["walk"], _clips.CurrentState);
        Assert.False(_clips.IsPlaying("Walk"));
    }

    [Fact]
    public void Events_call_their_method_with_the_enum_once_per_pass()
    {
        _clips.Play("Walk");
        Frames(60); // one second: two passes of the half-second clip
        Assert.Equal(2, _listener.Heard.Count);
        // The event was added with the plain number 1, and must reach the method as the enum
        // value.
        Assert.All(_listener.Heard, h => Assert.Equal(Cue.TierUp, h.Cue));
        // in the frame the clip passes the moment
        Assert.InRange(_listener.Heard[0].Time, 0.25f - 1e-4f, 0.25f + 1f / 60f + 1e-4f);
        // The second pass starts at 0.5, so its event is due at 0.75. The range allows one frame
        // of delay, since an event is heard in the frame that reaches it, and a little for
        // rounding.
        Assert.InRange(_listener.Heard[1].Time, 0.75f - 1e-4f, 0.75f + 1f / 60f + 1e-4f);
    }

    [Fact]
    public void An_event_added_to_a_playing_clip_is_heard_from_then_on()
    {
        _clips.Play("Walk");
        Frames(30); // one pass: the quarter's event once
        Assert.Single(_listener.Heard);
        // Added while the clip plays, so a player that kept the events it saw at Play would miss
        // it.
        _clips.GetClip("Walk")!.AddEvent(0.4f, nameof(Listener.OnCue), (int)Cue.TierUp);
        Frames(30); // the next pass: both
        Assert.Equal(3, _listener.Heard.Count);
        // The second pass brings the events at 0.75 and 0.9, after the one at 0.25, so the third
        // heard is the new one: 0.5 + 0.4.
        Assert.InRange(_listener.Heard[2].Time, 0.9f - 1e-4f, 0.9f + 1f / 60f + 1e-4f);
    }

    [Fact]
    public void A_once_clip_fires_its_start_event_and_stops_at_its_end()
    {
        _clips.Play("Win");
        Frames(1);
        Assert.Single(_listener.Heard);
        // 41 frames are about 0.68 seconds, well past the half-second end, so a clip that wrapped
        // round would have fired its start event again.
        Frames(40);
        Assert.False(_clips.isPlaying);
        Assert.Single(_listener.Heard);
    }

    [Fact]
    public void The_default_clip_plays_when_the_object_wakes_and_copies_play_their_own()
    {
        Assert.Equal("Idle", _clips.clip!.name);
        // The component was added before it had any clips, so the object is switched off and on to
        // wake it with a default clip in place.
        _model.SetActive(false);
        _model.SetActive(true);
        Assert.True(_clips.IsPlaying("Idle"));
        var copy = EngineObject.Instantiate(_model);
        var theirs = copy.GetComponent<Clips>()!;
        theirs.Play("Walk");
        Frames(6);
        Assert.True(_clips.IsPlaying("Idle"));
        Assert.NotEqual(Quaternion.Identity, copy.transform.Find("Arm")!.localRotation);
        // The copy's player must find "Arm" under its own object; one still bound to the first
        // model would turn this arm.
        Assert.Equal(Quaternion.Identity, _model.transform.Find("Arm")!.localRotation);
    }

    [Fact]
    public void A_part_the_playing_clip_leaves_alone_is_held_at_its_rest_pose_even_when_turned()
    {
        var arm = _model.transform.Find("Arm")!;
        var rest = arm.localRotation;
        _clips.Play("Walk");
        Frames(5);
        Assert.NotEqual(rest, arm.localRotation);
        _clips.Play("Idle");
        Frames(2);
        Assert.Equal(rest, arm.localRotation);
        // Nothing in Idle moves the arm, yet the next frame must undo this turn, so the rest pose
        // is written again while the clip plays.
        arm.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f); // turned by something else
        Frames(1);
        Assert.Equal(rest, arm.localRotation);
        _clips.Play("Walk");
        Frames(3);
        // Three frames after Play the clip stands at 3/60 seconds. Rest is no turn at all, so the
        // swing alone is expected; had the outside turn been taken as the new rest, it would show
        // here.
        var swung = MathUtil.FromEuler(Motion.Swing(Vector3.UnitX, 30f, 2f)(3f / 60f));
        Assert.True(Quaternion.Dot(swung, arm.localRotation) > 0.99999f, $"{arm.localRotation} against {swung}");
    }

    [Fact]
    public void A_replaced_part_is_animated_in_the_old_ones_place_and_the_old_one_left_alone()
    {
        _clips.Play("Walk");
        Frames(6);
        var old = _model.transform.Find("Arm")!;
        var oldPose = old.localRotation;
        Assert.NotEqual(Quaternion.Identity, oldPose);
        // The path "Arm" now leads to another object. The player has to bind to it and take its
        // rest pose, without writing to the destroyed one.
        EngineObject.DestroyImmediate(old.gameObject);
        var arm = new GameObject("Arm").transform;
        arm.SetParent(_model.transform, false);
        arm.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f); // its own rest pose
        Frames(6);
        Assert.Equal(oldPose, old.localRotation);
        Assert.NotEqual(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), arm.localRotation);
        _clips.Play("Idle");
        Frames(1);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), arm.localRotation);
    }

    [Fact]
    public void Tracks_on_one_part_apply_in_the_clips_order_even_between_other_parts_tracks()
    {
        // turns do not commute: a part's two turns, with another part's track between them, come in the clip's order
        var arm = _model.transform.Find("Arm")!;
        var hand = new GameObject("Hand").transform;
        hand.SetParent(arm, false);
        arm.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        var armRest = arm.localRotation;
        arm.localPosition = new Vector3(0.5f, 1f, 0f);
        hand.localScale = new Vector3(2f);
        var first = new Vector3(40f, 0f, 0f);
        var second = new Vector3(0f, 0f, 25f);
        _clips.AddClip(new AnimationClip("Wave", 1f)
            .Add("Arm", AnimatedProperty.LocalEulerAngles, _ => first)
            .Add("Arm/Hand", AnimatedProperty.LocalScale, _ => new Vector3(0.5f, 1f, 1f))
            .Add("Arm", AnimatedProperty.LocalPosition, _ => Vector3.UnitY)
            .Add("Arm", AnimatedProperty.LocalEulerAngles, _ => second)
            .Add("Arm/Hand", AnimatedProperty.LocalScale, _ => new Vector3(1f, 3f, 1f)));
        // The poses set above are the rest poses the tracks build on. The motions ignore time, so
        // a second frame must give the same result and not add to the first.
        _clips.Play("Wave");
        Frames(2);
        // each turn normalised as it is applied, and once more as the pose is set
        var expected = Quaternion.Normalize(Quaternion.Normalize(Quaternion.Normalize(armRest * MathUtil.FromEuler(first)) * MathUtil.FromEuler(second)));
        var swapped = Quaternion.Normalize(Quaternion.Normalize(Quaternion.Normalize(armRest * MathUtil.FromEuler(second)) * MathUtil.FromEuler(first)));
        // Guards the test itself: if both orders gave the same rotation, the next check would
        // prove nothing about order.
        Assert.NotEqual(swapped, expected);
        Assert.Equal(expected, arm.localRotation);
        // Positions add to the rest, (0.5, 1, 0) + (0, 1, 0). Scales multiply, with both tracks
        // applied: 2 × 0.5 × 1, 2 × 1 × 3 and 2 × 1 × 1.
        Assert.Equal(new Vector3(0.5f, 2f, 0f), arm.localPosition);
        Assert.Equal(new Vector3(1f, 6f, 2f), hand.localScale);
        _clips.Play("Idle");
        Frames(1);
        Assert.Equal((armRest, new Vector3(0.5f, 1f, 0f)), (arm.localRotation, arm.localPosition));
        Assert.Equal(new Vector3(2f), hand.localScale);
    }
}
