/*
 * Builds one decoration object per call: a fresh root whose children are lights, particle emitters
 * or glowing discs, chosen by the style number. Build picks the case and hands the root to the
 * private helpers, which attach a child and set shared defaults; Build then overrides only what
 * makes that look different. Positions are local to the root, so with the root on the camera,
 * positive z lies ahead of the view and the whole effect moves along with it. No state is kept
 * between calls.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;

namespace Brightvale.Market.Templates;

/// <summary>
/// The camera-effect decorations, carried by the market camera: a warm evening with drifting embers, a
/// big moon with cool light, fireflies dancing between the stalls, and falling snow. One look per style
/// (a style is the decoration's place among the camera effects).
/// </summary>
public static class CameraEffectTemplates
{
    public static GameObject Build(string inName, int inStyle)
    {
        var root = new GameObject(inName);
        // Wraps any number into 0 to 3, negatives included: 5 gives 1 (moon), and -1 gives -1 + 4
        // = 3 (snow). The second remainder brings 4 to 7 back into range.
        switch (((inStyle % 4) + 4) % 4)
        {
            case 0:
                AddLight(root, LightType.Point, Color.FromHex("#FF9A4D"), 1.4f, 30f, new Vector3(0, 2f, 6f));
                var embers = Emitter(root, "Embers", new Vector3(0, -2f, 10f), KitPalette.LanternAmber, KitPalette.Gold.WithAlpha(0f), 8f);
                embers.startSpeed = (0.4f, 1.2f);
                // Upward pull, so the embers rise from their start two units below the root; snow
                // uses a negative y to fall.
                embers.gravity = new Vector3(0, 0.6f, 0);
                embers.startSize = (0.12f, 0.26f);
                break;
            case 1:
                // A directional light shines along its rotation, so the angles matter here and the
                // zero position does not.
                AddLight(root, LightType.Directional, Color.FromHex("#9CC4FF"), 0.35f, 0f, Vector3.Zero).transform.localEulerAngles = new Vector3(50f, 20f, 0f);
                Halo(root, "Moon", new Vector3(-14f, 16f, 60f), Color.FromHex("#F4F6FF"), 14f);
                // One unit farther than the moon, so the larger, translucent glow sits behind the
                // disc.
                Halo(root, "MoonGlow", new Vector3(-14f, 16f, 61f), Color.FromHex("#6C8CFF").WithAlpha(0.55f), 34f);
                break;
            case 2:
                var flies = Emitter(root, "Fireflies", new Vector3(0, -1f, 10f), Color.FromHex("#E9FF7A"), Color.FromHex("#7CFFB2").WithAlpha(0f), 8f);
                flies.startSpeed = (0.2f, 0.7f);
                flies.coneAngle = 180f;
                flies.startLifetime = (3f, 5f);
                flies.startSize = (0.14f, 0.3f);
                flies.rateOverTime = 16f;
                break;
            default:
                var snow = Emitter(root, "Snow", new Vector3(0, 3f, 10f), Color.White, new Color(0.9f, 0.95f, 1f, 0f), 9f);
                snow.startSpeed = (0.1f, 0.4f);
                snow.gravity = new Vector3(0, -1.6f, 0);
                snow.startLifetime = (3f, 4.5f);
                snow.startSize = (0.14f, 0.28f);
                // At 3 to 4.5 seconds of life this keeps about 150 to 225 flakes alive, so the
                // emitter's limit of 200 also bounds the density.
                snow.rateOverTime = 50f;
                break;
        }
        return root;
    }

    /// <summary>
    /// Defaults for a looping emitter; callers change the returned component afterwards. An end
    /// colour with zero alpha makes particles fade out instead of vanishing abruptly.
    /// </summary>
    private static ParticleEmitter Emitter(GameObject inRoot, string inName, Vector3 inAt, Color inStart, Color inEnd, float inRadius)
    {
        var go = new GameObject(inName);
        go.transform.SetParent(inRoot.transform, false);
        go.transform.localPosition = inAt;
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.loop = true;
        emitter.playOnAwake = true;
        emitter.duration = 10f;
        emitter.rateOverTime = 20f;
        emitter.shapeRadius = inRadius;
        emitter.startLifetime = (2.5f, 4f);
        emitter.startColor = inStart;
        emitter.endColor = inEnd;
        emitter.maxParticles = 200;
        emitter.sortingOrder = 5;
        return emitter;
    }

    private static Light AddLight(GameObject inRoot, LightType inType, Color inColor, float inIntensity, float inRange, Vector3 inAt)
    {
        var go = new GameObject("Light");
        go.transform.SetParent(inRoot.transform, false);
        go.transform.localPosition = inAt;
        var light = go.AddComponent<Light>();
        light.type = inType;
        light.color = inColor;
        light.intensity = inIntensity;
        // Zero leaves the component's own range untouched, as for the directional moonlight.
        if (inRange > 0f) light.range = inRange;
        return light;
    }

    private static void Halo(GameObject inRoot, string inName, Vector3 inAt, Color inColor, float inSize)
    {
        var halo = DecorationTemplates.Halo(inRoot.transform, inColor, inSize);
        halo.name = inName;
        halo.transform.localPosition = inAt;
    }
}
