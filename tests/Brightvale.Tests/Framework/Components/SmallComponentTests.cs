/*
 * Checks small scene components that depend on the main camera, game time or animation events. The
 * constructor places a camera tagged MainCamera at the origin with a 60 degree view, and the
 * components find it without being handed a reference. Most tests set up an object, step a frame
 * so that its update runs, and read the resulting transform or material; the scale rule is also
 * checked by calling Apply directly.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Components;

namespace Brightvale.Tests.Framework.Components;

public class SmallComponentTests : FrameworkTestWorld
{
    private readonly Camera _camera;

    public SmallComponentTests()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        _camera = go.AddComponent<Camera>();
        _camera.fieldOfView = 60f;
    }

    /// <summary>
    /// The scaler sits on the holder and resizes the child picture. Target and DistanceType are set
    /// before the frame is stepped, because that frame's update is what applies the scale.
    /// </summary>
    private Transform Scaled(Vector3 at, SpriteCameraScale.EnumKeepSizeType type)
    {
        var holder = new GameObject("Token");
        holder.transform.position = at;
        var picture = new GameObject("Picture").transform;
        picture.SetParent(holder.transform, false);
        var scaler = holder.AddComponent<SpriteCameraScale>();
        scaler.Target = picture;
        scaler.DistanceType = type;
        Frames(1);
        return picture;
    }

    [Fact]
    public void PlaneDistanceKeepsOneSizeAcrossTheScreenPointDistanceGrowsAtTheEdges()
    {
        var centre = Scaled(new Vector3(0, 0, 10), SpriteCameraScale.EnumKeepSizeType.ToPlane);
        var edge = Scaled(new Vector3(5, 0, 10), SpriteCameraScale.EnumKeepSizeType.ToPlane);
        var pointCentre = Scaled(new Vector3(0, 0, 10), SpriteCameraScale.EnumKeepSizeType.ToPoint);
        var pointEdge = Scaled(new Vector3(5, 0, 10), SpriteCameraScale.EnumKeepSizeType.ToPoint);
        // Both holders lie at depth 10, so plane distance gives them the same 0.3. Measured to the
        // camera point, the edge one is sqrt(25 + 100), about 11.18 away, and so gets a larger
        // scale.
        Assert.Equal(0.3f, centre.localScale.X, 4);
        Assert.Equal(centre.localScale.X, edge.localScale.X, 4);
        Assert.True(pointEdge.localScale.X > pointCentre.localScale.X);
    }

    [Fact]
    public void TheScaleRuleUsesTheFieldOfViewAndTheDistance()
    {
        var holder = new GameObject("Holder");
        holder.transform.position = new Vector3(0, 0, 10);
        var target = new GameObject("Picture").transform;
        target.SetParent(holder.transform, false);
        var scaler = holder.AddComponent<SpriteCameraScale>();
        scaler.Target = target;
        scaler.Apply();
        Assert.Equal(0.3f, target.localScale.X, 4);
        holder.transform.localScale = new Vector3(2f);
        scaler.Apply();
        // The holder's own scale is divided out: 0.3 / 2 = 0.15, so the picture keeps a world size
        // of 0.3.
        Assert.Equal(0.15f, target.localScale.X, 4);
    }

    [Fact]
    public void UvScrollingFollowsGameTimeOnlyOnTheFlaggedAxes()
    {
        var quad = new GameObject("Water");
        var renderer = quad.AddComponent<MeshRenderer>();
        var ani = quad.AddComponent<SimpleUVAni>();
        // The component picks up the renderer on its own object without being told, so the
        // renderer is added first.
        Assert.Same(renderer, ani.TargetRenderer);
        Frames(30);
        Assert.Equal(Vector2.Zero, renderer.material.GetTextureOffset("_MainTex"));
        ani.UAni = true;
        ani.USpeed = 2f;
        Frames(1);
        var offset = renderer.material.GetTextureOffset("_MainTex");
        // The offset is total game time times speed, not time since the flag was set, so the
        // thirty earlier frames count and the texture jumps when scrolling is switched on.
        Assert.Equal(Time.time * 2f, offset.X, 4);
        Assert.Equal(0f, offset.Y);
    }

    [Fact]
    public void AnimationEventsReachTheirHandlers()
    {
        var listener = new GameObject("TierUp").AddComponent<AnimationEventListener>();
        // Three calls, one heard: this one comes before any listener is added, and the last runs
        // with CustomEvent null, which must not throw.
        listener.OnAnimationEventCall(EAnimationEvent.VendorTierUp);
        var heard = new List<EAnimationEvent>();
        listener.CustomEvent!.AddListener(heard.Add);
        listener.OnAnimationEventCall(EAnimationEvent.VendorTierUp);
        listener.CustomEvent = null;
        listener.OnAnimationEventCall(EAnimationEvent.None);
        Assert.Equal([EAnimationEvent.VendorTierUp], heard);
    }

    [Fact]
    public void ABillboardLooksTheWayTheCameraLooks()
    {
        _camera.transform.rotation = MathUtil.FromEuler(20, 30, 0);
        var sign = new GameObject("Sign").AddComponent<Billboard>();
        // The sign stands off centre so that copying the camera's direction and turning towards
        // the camera's position would give different answers; the checks accept the former.
        sign.transform.position = new Vector3(3, 0, 8);
        Frames(1);
        Assert.True(Vector3.Distance(_camera.transform.forward, sign.transform.forward) < 1e-4f);
        Assert.True(Vector3.Distance(_camera.transform.up, sign.transform.up) < 1e-3f);
    }
}
