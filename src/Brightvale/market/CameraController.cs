using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;

namespace Brightvale.Market;

// filled in by the customer side: only the anchor moves the market uses live here.
/// <summary>The market camera.</summary>
public class CameraController : Behaviour
{
    public static CameraController? Instance { get; private set; }

    public Camera? ControlCamera;
    public ECameraMode Mode = ECameraMode.FollowAnchor;
    public CameraAnchor? Anchor;

    protected override void Awake()
    {
        Instance = this;
        if (ControlCamera is null) ControlCamera = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetMode(ECameraMode inMode, bool inFollowImmediately) => Mode = inMode;

    /// <summary>Puts the camera on the anchor's pose at once and calls back.</summary>
    public void GoAnchor(CameraAnchor? inAnchor, float inDuration, Action? inCallback)
    {
        if (inAnchor is null || !inAnchor) return;
        Anchor = inAnchor;
        if (ControlCamera is not null) inAnchor.ApplyToCamera(ControlCamera);
        inCallback?.Invoke();
    }
}
