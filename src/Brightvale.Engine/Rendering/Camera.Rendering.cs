using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

public sealed partial class Camera
{
    private readonly RenderPass _pass = new();
    private readonly RenderCollector _collector = new();
    private readonly List<(Light Light, float Dist)> _lightScratch = new();

    /// <inheritdoc />
    public void Render(IEngineBackend backend)
    {
        if (!isActiveAndEnabled) return;
        RenderTo(backend);
    }

    /// <summary>Draws now, outside the frame's order (a disabled camera too), e.g. to capture a texture.</summary>
    public void Render() => RenderTo(World.Current.Backend);

    /// <summary>How many draws the last pass gathered (tests read it).</summary>
    internal int LastGatheredCount { get; private set; }

    private void RenderTo(IEngineBackend backend)
    {
        var pr = pixelRect;
        if (pr.width < 1f || pr.height < 1f) return;
        var draw = backend.Draw3D;
        // with nothing to draw into, skip the gathering but still tell the listeners
        if (draw is not NullDraw3D)
        {
            FillPass(pr);
            Gather();
            draw.BeginPass(_pass);
            _collector.Submit(draw);
            draw.EndPass();
            RenderStats.CountPass();
        }
        PostRender?.Invoke(this);
        onPostRender?.Invoke(this);
    }

    /// <summary>Gathers this camera's draws without drawing (tests, tools).</summary>
    internal RenderCollector GatherOnly()
    {
        FillPass(pixelRect);
        Gather();
        return _collector;
    }

    private void Gather()
    {
        _collector.Begin(_pass.ViewProjection, _pass.CameraPosition, transform.rotation, QualitySettings.drawDistance);
        ChooseLights();
        _collector.UseLights(_pass.PointLights);
        var mask = cullingMask;
        foreach (var c in RenderSources.All.Items)
        {
            // nearly all are renderers: a class check is cheaper than the interface's
            if (c is Renderer r)
            {
                if (r.ShouldRender && LayerMask.Contains(mask, r.Layer)) r.Collect(_collector);
                continue;
            }
            if (c is not IRenderSource src || !src.ShouldRender || !LayerMask.Contains(mask, src.Layer)) continue;
            src.Collect(_collector);
        }
        LastGatheredCount = _collector.ItemCount;
    }

    private void FillPass(ViewportRect pr)
    {
        var p = _pass;
        p.Target = _target is { } t && t ? t : null;
        if (p.Target is not null)
        {
            p.Target.Create();
            p.Viewport = ((int)pr.x, (int)pr.y, (int)pr.width, (int)pr.height);
        }
        else
        {
            // window pixels, bottom-left origin, inside the letterboxed viewport
            var bottom = Screen.WindowHeight - Screen.ViewportY - Screen.height;
            p.Viewport = (Screen.ViewportX + (int)pr.x, bottom + (int)pr.y, (int)pr.width, (int)pr.height);
        }
        p.ClearFlags = clearFlags;
        p.AllowMsaa = allowMSAA;
        p.ClearColor = backgroundColor;
        p.View = worldToCameraMatrix;
        p.Projection = projectionMatrix;
        p.CameraPosition = transform.position;
        p.AmbientColor = RenderSettings.ambientLight;
        p.Fog = RenderSettings.fog;
        p.FogColor = RenderSettings.fogColor;
        p.FogStart = RenderSettings.fogStartDistance;
        p.FogEnd = RenderSettings.fogEndDistance;
    }

    private void ChooseLights()
    {
        var p = _pass;
        p.PointLights.Clear();
        p.SunDirection = Vector3.Zero;
        p.SunColor = Color.Black;
        Light? sun = null;
        _lightScratch.Clear();
        foreach (var l in Light.All.Items)
        {
            if (!l.IsShining || (l.cullingMask & cullingMask) == 0) continue;
            if (l.type == LightType.Directional)
            {
                if (sun is null || l.intensity > sun.intensity) sun = l;
                continue;
            }
            var pos = l.transform.position;
            if (!_collector.IsVisible(new Bounds(pos, new Vector3(l.range * 2f)))) continue;
            _lightScratch.Add((l, Vector3.DistanceSquared(pos, p.CameraPosition)));
        }
        if (sun is not null)
        {
            p.SunDirection = MathUtil.SafeNormalize(sun.transform.forward);
            p.SunColor = sun.color * sun.intensity;
        }
        _lightScratch.Sort(static (a, b) => a.Dist.CompareTo(b.Dist));
        for (var i = 0; i < _lightScratch.Count && i < QualitySettings.pixelLightCount; i++)
        {
            var l = _lightScratch[i].Light;
            p.PointLights.Add(new PointLightData(l.transform.position, l.range, l.color * l.intensity));
        }
    }

    /// <summary>
    /// Reads a rectangle of what this camera drew (pixels from the bottom-left of its area) into a
    /// new texture; call it after the camera has drawn (from <see cref="PostRender"/>). Headless
    /// the texture stays blank.
    /// </summary>
    public Texture2D ReadPixels(int x, int y, int width, int height)
    {
        var tex = new Texture2D(width, height) { name = "ReadPixels" };
        var pr = pixelRect;
        var backend = World.Current.Backend;
        int sx = (int)pr.x + x, sy = (int)pr.y + y;
        if (_target is null)
        {
            sx += Screen.ViewportX;
            sy += Screen.WindowHeight - Screen.ViewportY - Screen.height;
        }
        if (backend.Draw3D.ReadPixels(_target, sx, sy, tex.width, tex.height, tex.RawPixels)) tex.Apply();
        return tex;
    }
}
