/*
 * Checks the state machine that plays clips through a controller: its clock, triggers, exit times
 * and poses. Each test gets a new world and a model whose body rests at height 1, with the states
 * Idle, Walk and Pop. Tests drive it with Play and SetTrigger, step the manual clock with Frames,
 * and read the state through Info or the pose from the body.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Animation;

public class AnimatorTests
{
    private readonly GameObject _model;
    private readonly Transform _body;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        _model = new GameObject("Model");
        _body = new GameObject("Body").transform;
        _body.SetParent(_model.transform, false);
        _body.localPosition = new Vector3(0, 1, 0);
        var idle = new AnimationClip("Idle", 1f).Add("Body", AnimatedProperty.LocalPosition, Motion.Breathe(0.1f, 1f));
        var walk = new AnimationClip("Walk", 0.5f).Add("Body", AnimatedProperty.LocalPosition, Motion.Bob(0.2f, 2f));
        var pop = new AnimationClip("Pop", 0.4f, WrapMode.Once).Add("Body", AnimatedProperty.LocalScale, Motion.Pop(0.5f, 0.4f));
        var controller = new AnimatorController();
        // Added first, and expected as the starting state. Pop is reached from here by trigger and
        // returns when its clip has played through; Walk has no transitions, so a trigger set
        // there stays unused.
        controller.AddState("Idle", idle).AddTransition("Pop", trigger: "Pop");
        controller.AddState("Walk", walk);
        controller.AddState("Pop", pop).AddTransition("Idle", hasExitTime: true, exitTime: 1f);
        _animator = _model.AddComponent<Animator>();
        _animator.runtimeAnimatorController = controller;
    }

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.Current.Step();
    }

    private AnimatorStateInfo Info => _animator.GetCurrentAnimatorStateInfo(0);

    [Fact]
    public void Starts_in_the_default_state_and_counts_normalised_time_on_the_clock()
    {
        Assert.True(Info.IsName("Idle"));
        Frames(30);
        // 30 frames are half of the one-second clip; 60 more bring 1.5.
        Assert.Equal(0.5f, Info.normalizedTime, 3);
        Assert.Equal(1f, Info.length);
        Frames(60);
        Assert.Equal(1.5f, Info.normalizedTime, 3); // the whole part counts the loops
        Assert.True(Info.loop);
        Assert.True(_animator.HasState(0, Animator.StringToHash("Walk")));
        Assert.False(_animator.HasState(0, Animator.StringToHash("Run")));
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_exit_time_leads_back()
    {
        Frames(10);
        _animator.SetTrigger("Pop");
        Frames(1);
        Assert.True(Info.IsName("Pop"));
        Assert.False(_animator.IsTriggerSet("Pop"), "the transition used the trigger up");
        Frames(23); // 24 frames = 0.4 s: the pop has just played through
        // The clip's end falls on this very frame, so rounding may leave either state current; two
        // frames later only Idle is accepted.
        Assert.True(Info.IsName("Pop") && Info.normalizedTime >= 0.95f || Info.IsName("Idle"));
        Frames(2);
        Assert.True(Info.IsName("Idle"));
        // Idle does not animate scale, so the value Pop left must have been put back.
        Assert.Equal(Vector3.One, _body.localScale);
    }

    [Fact]
    public void A_trigger_waits_until_a_state_can_use_it()
    {
        _animator.Play("Walk");
        _animator.SetTrigger("Pop");
        Frames(5);
        Assert.True(Info.IsName("Walk"));
        Assert.True(_animator.IsTriggerSet("Pop"));
        // The trigger set during Walk is still pending, and Idle uses it in the next frame.
        _animator.Play("Idle");
        Frames(1);
        Assert.True(Info.IsName("Pop"));
    }

    [Theory]
    [InlineData(float.NegativeInfinity, 0.5f)] // the state already plays: it carries on
    [InlineData(0f, 0f)]                       // from the start
    [InlineData(0.25f, 0.25f)]
    public void Play_of_the_current_state_restarts_only_when_a_time_is_given(float normalizedTime, float expected)
    {
        Frames(30);
        _animator.Play("Idle", 0, normalizedTime);
        Assert.Equal(expected, Info.normalizedTime, 3);
    }

    [Fact]
    public void Poses_follow_the_state_and_never_pile_up()
    {
        _animator.Play("Walk", 0, 0f);
        Frames(15); // 0.25 s at two steps a second: top of a hop
        Assert.Equal(1f + 0.2f, _body.localPosition.Y, 3);
        _animator.Play("Idle", 0, 0f);
        // Checked without a frame in between: Play poses the body at once, and the hop's height
        // must be gone.
        Assert.Equal(1f, _body.localPosition.Y, 3);
        Frames(600);
        // Ten loops of Idle. Offsets added to the last pose instead of the rest would have drifted
        // out of this range.
        Assert.InRange(_body.localPosition.Y, 1f, 1.1f);
        // An unknown state is ignored, and the current one carries on.
        _animator.Play("Missing");
        Assert.True(Info.IsName("Idle"));
    }
}
