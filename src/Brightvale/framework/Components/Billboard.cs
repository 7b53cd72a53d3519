using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Components;

/// <summary>Turns its object to look the way the main camera looks, with the camera's up, after every frame.</summary>
public sealed class Billboard : Behaviour
{
    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var t = cam.transform;
        transform.LookAt(transform.position + t.forward, t.up);
    }
}
