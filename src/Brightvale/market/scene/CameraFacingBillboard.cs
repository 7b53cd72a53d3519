using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Scene;

/// <summary>Turns its object, after every update, to look the same way as the main camera.</summary>
public class CameraFacingBillboard : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera is null || !camera) return;
        var view = camera.transform;
        transform.LookAt(transform.position + view.forward, view.up);
    }
}
