/*
 * Awake falls back to the renderer on the same object when none is assigned, and Update then sets
 * its texture offset each frame.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Components;

/// <summary>Scrolls the main texture of a renderer's material with game time.</summary>
public sealed class SimpleUVAni : Behaviour
{
    public const string MainTexProperty = "_MainTex";

    public bool UAni;
    public float USpeed;
    public bool VAni;
    public float VSpeed;
    public Renderer? TargetRenderer;

    protected override void Awake()
    {
        if (TargetRenderer is null || !TargetRenderer) TargetRenderer = GetComponent<Renderer>();
    }

    protected override void Update()
    {
        if (TargetRenderer is null || !TargetRenderer) return;
        var t = Time.time;
        // The offset comes from total time, not from steps, so a speed change makes the texture
        // jump: at t = 10, going from 0.1 to 0.2 moves it from 1 to 2.
        TargetRenderer.material.SetTextureOffset(MainTexProperty, new Vector2(UAni ? t * USpeed : 0f, VAni ? t * VSpeed : 0f));
    }
}
