using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Clips = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Engine.Tests.Animation;

/// <summary>
/// Swings sharing a wave take its sine once a sample: the poses must be the very numbers each track's
/// own function gives, to the bit, whichever swings share and whichever do not.
/// </summary>
public class ClipSamplingTests
{
    private static readonly string[] Parts = ["Body", "Body/ArmL", "Body/ArmR", "FootL", "FootR"];

    // (path, property, motion) rows; each clip is played once as built and once with every track hidden
    // behind a plain lambda, which the player cannot take apart
    public static TheoryData<string> Clips => new() { "stride", "phases", "rates", "signed zero", "mirrors", "bobs", "mixed" };

    private static (string Path, AnimatedProperty Property, Func<float, Vector3> Motion)[] Tracks(string inName) => inName switch
    {
        // one wave for every part (as a walk), on parts with and without a rest turn
        "stride" =>
        [
            ("Body", AnimatedProperty.LocalPosition, Motion.Bob(0.07f, 4f)),
            ("Body", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 4f, 2f)),
            ("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 35f, 2f)),
            ("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, -35f, 2f)),
            ("FootL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, -28f, 2f)),
            ("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 28f, 2f)),
        ],
        // the same rate, phases apart: the sines differ
        "phases" =>
        [
            ("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 4f, 0.625f)),
            ("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 4f, 0.625f, 1f)),
            ("FootL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitY, 28f, 0.625f, 1f)),
            ("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitY, 28f, 0.625f, 2f)),
        ],
        // the same phase, rates apart; two turns on one part, one of them on a wave shared with another part
        "rates" =>
        [
            ("Body", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 9f, 1.25f)),
            ("Body", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 15f, 2f)),
            ("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, -15f, 2f)),
            ("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 15f, 3f)),
        ],
        // a rate of -0 against one of 0: sin(-0) is -0, which turns a part otherwise than +0 may
        "signed zero" =>
        [
            ("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 20f, 0f, 0f)),
            ("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 20f, -0f, -0f)),
            ("FootL", AnimatedProperty.LocalScale, Motion.Swing(Vector3.One, 1f, -0f, -0f)),
            ("FootR", AnimatedProperty.LocalScale, Motion.Swing(Vector3.One, 1f, 0f, 0f)),
        ],
        // turns by negated angles: about X, on a wave that is always zero, and about Y and Z
        "mirrors" =>
        [
            ("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 20f, 0f, 0f)),
            ("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, -20f, 0f, 0f)),
            ("Body", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 15f, 2f)),
            ("FootL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, -15f, 2f)),
            ("FootL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitY, 10f, 1.25f)),
            ("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitY, -10f, 1.25f)),
            ("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 9f, 1.25f)),
            ("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, -9f, 1.25f)),
        ],
        // a bob rides a swing twice as slow, not one phased or of another rate
        "bobs" =>
        [
            ("Body", AnimatedProperty.LocalPosition, Motion.Bob(0.3f, 1.25f)),
            ("Body/ArmL", AnimatedProperty.LocalPosition, Motion.Bob(0.2f, 3f)),
            ("Body/ArmR", AnimatedProperty.LocalPosition, Motion.Bob(0.2f, 0.6f)),
            ("FootL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 8f, 0.625f)),
            ("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 8f, 1.5f, 0.5f)),
            ("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 8f, 0.3f, 1f)),
        ],
        // swings among other motions, on positions and scales too
        "mixed" =>
        [
            ("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Sum(Motion.Constant(new Vector3(-110f, 0, -20f)), Motion.Swing(Vector3.UnitX, 15f, 1.25f))),
            ("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitY, 10f, 1.25f)),
            ("Body", AnimatedProperty.LocalPosition, Motion.Swing(Vector3.UnitY, 0.1f, 1.25f, 0.5f)),
            ("FootL", AnimatedProperty.LocalScale, Motion.Swing(Vector3.One, 0.2f, 1.25f, 0.5f)),
            ("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Keyframes((0f, Vector3.Zero), (0.4f, new Vector3(30f, 0, 0)))),
            // a swing's other function is no swing: a straight slide
            ("FootR", AnimatedProperty.LocalPosition, new SwingMotion(Vector3.UnitX, 0.5f, 1.25f, 0f).Turn),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(inName)),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Shared_waves_pose_every_part_as_its_own_function_would(string inClip)
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        var built = new AnimationClip(inClip, 1.6f);
        var opaque = new AnimationClip(inClip, 1.6f);
        foreach (var (path, property, motion) in Tracks(inClip))
        {
            built.Add(path, property, motion);
            opaque.Add(path, property, t => motion(t));
        }
        var (a, aClips) = Figure(built);
        var (b, bClips) = Figure(opaque);
        aClips.Play(inClip);
        bClips.Play(inClip);
        // steps of all sizes, across the loop's end
        var step = 0.0071f;
        for (var frame = 0; frame < 400; frame++)
        {
            aClips.Advance(step);
            bClips.Advance(step);
            foreach (var part in Parts)
            {
                var (p, q) = (a.Find(part)!, b.Find(part)!);
                Assert.True(MathUtil.SameBits(p.localPosition, q.localPosition), $"{inClip} {part} position at frame {frame}");
                Assert.True(MathUtil.SameBits(new Vector4(p.localRotation.X, p.localRotation.Y, p.localRotation.Z, p.localRotation.W),
                    new Vector4(q.localRotation.X, q.localRotation.Y, q.localRotation.Z, q.localRotation.W)), $"{inClip} {part} rotation at frame {frame}");
                Assert.True(MathUtil.SameBits(p.localScale, q.localScale), $"{inClip} {part} scale at frame {frame}");
            }
            step = step * 1.37f % 0.05f + 0.001f;
        }
    }

    // A mirrored swing's turn is taken from the other's: about X with X, Y and Z negated, about Z with Y and Z
    // negated. That must be the very rotation of the negated angles, for angles of every size, tiny and
    // subnormal ones too.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Negated_angles_turn_by_the_mirrored_rotation_to_the_bit(int inAxis)
    {
        var axis = inAxis == 0 ? Vector3.UnitX : Vector3.UnitZ;
        var random = new Random(7);
        var wrong = 0;
        for (var i = 0; i < 200_000; i++)
        {
            var wave = i switch
            {
                < 1000 => MathF.Sin(i * 0.0137f + 0.001f),
                < 2000 => (i % 2 == 0 ? 1 : -1) * BitConverter.UInt32BitsToSingle((uint)(i - 999) * 4099u),
                _ => (float)(random.NextDouble() * 2 - 1),
            };
            foreach (var degrees in (float[])[35f, 28f, 9f, 4f, 200f])
            {
                var swing = new SwingMotion(axis, degrees, 2f, 0f);
                var mirror = new SwingMotion(axis, -degrees, 2f, 0f);
                var (v, m) = (swing.Turn(wave), mirror.Turn(wave));
                if ((inAxis == 0 ? v.X : v.Z) == 0f) continue;
                var (q, r) = (MathUtil.FromEuler(v), MathUtil.FromEuler(m));
                var mirrored = inAxis == 0 ? new Vector4(-q.X, -q.Y, -q.Z, q.W) : new Vector4(q.X, -q.Y, -q.Z, q.W);
                if (!MathUtil.SameBits(m, -v) || !MathUtil.SameBits(new Vector4(r.X, r.Y, r.Z, r.W), mirrored)) wrong++;
            }
        }
        Assert.Equal(0, wrong);
    }

    // Where t * c is subnormal, doubling it does not round as t * 2c: the bob takes its own sine there.
    [Fact]
    public void A_bob_on_a_wave_hops_as_its_own_function_at_tiny_clip_times()
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        var bob = Motion.Bob(1e30f, 4f);
        var clip = new AnimationClip("walk", 1f)
            .Add("Body", AnimatedProperty.LocalPosition, bob)
            .Add("Body", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 4f, 2f));
        var (root, _) = Figure(clip);
        var body = root.Find("Body")!;
        body.localPosition = Vector3.Zero; // a hop this small would vanish in a rest offset
        var rest = body.localPosition;
        var player = new ClipPlayer(root);
        for (var bits = 1u; bits < 1u << 24; bits = bits * 3 + 1)
            foreach (var time in (float[])[BitConverter.UInt32BitsToSingle(bits), 1e-20f * bits, bits * 1e-3f])
            {
                player.Sample(clip, time);
                Assert.True(MathUtil.SameBits(body.localPosition, rest + bob(time)), $"at {time:R}");
            }
    }

    // Players share their sampling scratch: a mirror may only take the partner's turn from its own
    // sample, never from another figure's taken at another time (here the partner is missing).
    [Fact]
    public void A_mirror_takes_no_turn_left_by_another_figures_sample()
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        var built = new AnimationClip("arms", 2f)
            .Add("Body/ArmL", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 20f, 2f))
            .Add("Body/ArmR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, -20f, 2f));
        var plain = new AnimationClip("arms", 2f)
            .Add("Body/ArmR", AnimatedProperty.LocalEulerAngles, t => Motion.Swing(Vector3.UnitX, -20f, 2f)(t));
        var (whole, wholeClips) = Figure(built);
        var (armless, armlessClips) = Figure(built);
        var (expected, expectedClips) = Figure(plain);
        EngineObject.DestroyImmediate(armless.Find("Body/ArmL")!.gameObject);
        foreach (var clips in (Clips[])[wholeClips, armlessClips, expectedClips]) clips.Play("arms");
        for (var frame = 0; frame < 20; frame++)
        {
            wholeClips.Advance(0.031f);
            armlessClips.Advance(0.017f);
            expectedClips.Advance(0.017f);
            var (got, want) = (armless.Find("Body/ArmR")!.localRotation, expected.Find("Body/ArmR")!.localRotation);
            Assert.True(MathUtil.SameBits(new Vector4(got.X, got.Y, got.Z, got.W), new Vector4(want.X, want.Y, want.Z, want.W)), $"frame {frame}");
        }
    }

    // A track's function that plays another figure inside a sample must not change the sample's own waves.
    [Fact]
    public void A_sample_run_inside_a_track_leaves_the_outer_sample_its_waves()
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        var inner = new AnimationClip("inner", 2f).Add("Body", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitZ, 30f, 0.7f));
        var (_, innerClips) = Figure(inner);
        innerClips.Play("inner");
        var outer = new AnimationClip("outer", 2f)
            .Add("Body", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 10f, 1.1f))
            .Add("FootL", AnimatedProperty.LocalPosition, _ => { innerClips.Advance(0.013f); return Vector3.Zero; })
            .Add("FootR", AnimatedProperty.LocalEulerAngles, Motion.Swing(Vector3.UnitX, 25f, 1.1f));
        var plain = new AnimationClip("outer", 2f)
            .Add("FootR", AnimatedProperty.LocalEulerAngles, t => Motion.Swing(Vector3.UnitX, 25f, 1.1f)(t));
        var (a, aClips) = Figure(outer);
        var (b, bClips) = Figure(plain);
        aClips.Play("outer");
        bClips.Play("outer");
        for (var frame = 0; frame < 20; frame++)
        {
            aClips.Advance(0.029f);
            bClips.Advance(0.029f);
            var (got, want) = (a.Find("FootR")!.localRotation, b.Find("FootR")!.localRotation);
            Assert.True(MathUtil.SameBits(new Vector4(got.X, got.Y, got.Z, got.W), new Vector4(want.X, want.Y, want.Z, want.W)), $"frame {frame}");
        }
    }

    // A clip moving more parts than a figure has, played between one moving a few of them: each sample poses
    // every part its clip moves and puts back the others.
    [Fact]
    public void A_clip_of_many_parts_poses_them_all_between_samples_of_a_small_clip()
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        var root = new GameObject("Crowd").transform;
        var parts = Enumerable.Range(0, 13).Select(i => Part(root, $"P{i}", Quaternion.Identity)).ToArray();
        var rest = parts[0].localPosition;
        var many = new AnimationClip("many", 1f);
        for (var i = 0; i < parts.Length; i++)
        {
            var lift = new Vector3(0, i + 1, 0);
            many.Add($"P{i}", AnimatedProperty.LocalPosition, _ => lift);
        }
        var few = new AnimationClip("few", 1f)
            .Add("P11", AnimatedProperty.LocalPosition, _ => new Vector3(5, 0, 0))
            .Add("P2", AnimatedProperty.LocalPosition, _ => new Vector3(7, 0, 0));
        var player = new ClipPlayer(root);
        foreach (var clip in (AnimationClip[])[many, few, many, few])
        {
            player.Sample(clip, 0.25f);
            for (var i = 0; i < parts.Length; i++)
            {
                var want = clip == many ? rest + new Vector3(0, i + 1, 0)
                    : i == 11 ? rest + new Vector3(5, 0, 0) : i == 2 ? rest + new Vector3(7, 0, 0) : rest;
                Assert.Equal(want, parts[i].localPosition);
            }
        }
    }

    // a small figure: a body with two arms turned at rest, and two feet
    private static (Transform Root, Clips Clips) Figure(AnimationClip inClip)
    {
        var root = new GameObject("Figure").transform;
        var body = Part(root, "Body", Quaternion.Identity);
        Part(body, "ArmL", MathUtil.FromEuler(0, 0, -12f));
        Part(body, "ArmR", MathUtil.FromEuler(0, 0, 12f));
        Part(root, "FootL", Quaternion.Identity).localScale = new Vector3(1.4f);
        Part(root, "FootR", Quaternion.Identity).localScale = new Vector3(1.4f);
        var clips = root.gameObject.AddComponent<Clips>();
        clips.AddClip(inClip);
        return (root, clips);
    }

    private static Transform Part(Transform inParent, string inName, Quaternion inRest)
    {
        var t = new GameObject(inName).transform;
        t.SetParent(inParent, false);
        t.localPosition = new Vector3(0.29f, 0.52f, 0.1f);
        t.localRotation = inRest;
        return t;
    }
}
