using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.UI.Widgets;

/// <summary>Turns a needle in the screen plane by the heading of a reference object (the main camera by default).</summary>
public class CompassUI : Behaviour
{
    public GameObject? ObjectReference;
    public GameObject? ObjectCompass;

    [ReadOnly]
    public float EulerToNorth;

    protected override void Awake()
    {
        if (!ObjectReference && Camera.main is { } cam) ObjectReference = cam.gameObject;
    }

    protected override void Update()
    {
        if (!ObjectReference) return;
        EulerToNorth = ((ObjectReference!.transform.eulerAngles.Y % 360f) + 360f) % 360f;
        if (!ObjectCompass) return;
        var e = ObjectCompass!.transform.eulerAngles;
        ObjectCompass.transform.eulerAngles = new Vector3(e.X, e.Y, EulerToNorth);
    }
}
