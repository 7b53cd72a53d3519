using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Plane = Brightvale.Engine.Physics.Plane;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Tweening;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Effects;
using Brightvale.Market.Customer;

namespace Brightvale.Market.Cameras;

/// <summary>
/// The market camera: follows an anchor, or lets the player pan, zoom and rotate around a target (the
/// anchor plus a pan offset, kept inside a square pan area), and moves to anchors over a duration with
/// an eased interpolation. The control runs in the fixed step. It also hides customers that come too
/// close to the camera when asked.
/// </summary>
public partial class CameraController : Behaviour
{
    public static CameraController? Instance { get; private set; }

    public Camera? ControlCamera;
    public ECameraMode Mode = ECameraMode.FollowAnchor;
    public CameraAnchor? Anchor;
    public bool EditorUpdate;
    public bool AutoFollow;
    public bool FollowImmediately;
    public bool TargetFollow;
    public bool UseNoCustomer;
    public float NoCustomerRange;
    public Ease EaseMode = Ease.OutQuad;
    public float FollowSpeed = 1f;
    public float FollowRotSpeed = 1f;
    public float FollowFovSpeed = 1f;
    public float MaxDistance = 20f;
    public float MinDistance = 2f;
    public int RotYMaxLimit = 80;
    public int RotYMinLimit = 15;
    public GameObject? PanCenter;
    public float PanRadius;
    public float SmoothLerp = 0.15f;
    public SpeedParam SpeedParamEditor = new();
    public SpeedParam SpeedParamDevice = new();
    public Vector3 PanOffset;
    public Vector3 DesiredPanOffset;

    /// <summary>The fingers on the screen each step; without any the mouse controls the camera.</summary>
    public Func<IReadOnlyList<CameraTouch>>? TouchInput;

    protected float CurrentDistance;
    protected float DesiredDistance;
    protected Quaternion DesiredRotation = Quaternion.Identity;
    protected bool GoingAnchor;
    protected Plane ZeroPlane = new(Vector3.UnitY, Vector3.Zero);
    protected ECameraMode LastMode;

    private Coroutine? _goRoutine;
    private Tween? _goTween;

    public float Distance => CurrentDistance;

    public float WantedDistance => DesiredDistance;

    public Quaternion WantedRotation => DesiredRotation;

    public bool IsGoingAnchor => GoingAnchor;

    public ECameraMode PreviousMode => LastMode;

    /// <summary>The object moved: the camera's own, or this one without a camera.</summary>
    protected Transform CameraTransform => EngineObject.IsLive(ControlCamera) ? ControlCamera.transform : transform;

    protected override void Awake()
    {
        ZeroPlane = new Plane(Vector3.UnitY, Vector3.Zero);
        Instance = this;
        UseNoCustomer = false;
        if (ControlCamera is null || !ControlCamera) ControlCamera = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void FixedUpdate() => OnGameUpdate();

    /// <summary>Shows the anchor's pose while editing the scene; nothing in the game calls it.</summary>
    public virtual void OnEditorUpdate()
    {
        if (EditorUpdate && EngineObject.IsLive(Anchor)) PlaceOnAnchor(Anchor);
    }

    /// <summary>The fixed step's control by mode; none while a go-to-anchor move runs.</summary>
    public virtual void OnGameUpdate()
    {
        if (GoingAnchor) return;
        switch (Mode)
        {
            case ECameraMode.FollowAnchor:
                UpdateGoAnchor(false);
                break;
            case ECameraMode.FreeZoomRotate or ECameraMode.Photo:
                UpdateZoomRotate(false, true, true);
                break;
            case ECameraMode.Free:
                UpdateZoomRotate(true, true, true);
                break;
        }
    }

    /// <summary>
    /// Follows the anchor's camera pose (only with <see cref="AutoFollow"/>): at once when asked or set to,
    /// else easing toward it at the follow rates a second.
    /// </summary>
    public virtual void UpdateGoAnchor(bool inImmediately)
    {
        var anchor = Anchor;
        if (anchor is null || !anchor || !AutoFollow) return;
        var cam = CameraTransform;
        if (inImmediately || FollowImmediately)
        {
            PlaceOnAnchor(anchor);
        }
        else
        {
            var step = Time.deltaTime;
            cam.rotation = MathUtil.Nlerp(cam.rotation, anchor.CameraRotation, FollowRotSpeed * step);
            cam.position = MathUtil.Lerp(cam.position, anchor.CameraPosition, FollowSpeed * step);
            if (anchor.UseFoV && EngineObject.IsLive(ControlCamera))
                ControlCamera.fieldOfView = MathUtil.Lerp(ControlCamera.fieldOfView, anchor.FoV, FollowFovSpeed * step);
        }
        DesiredRotation = cam.rotation;
    }

    /// <summary>Switches the mode; following snaps only when asked together with <see cref="ECameraMode.FollowAnchor"/>.</summary>
    public void SetMode(ECameraMode inMode, bool inFollowImmediately)
    {
        LastMode = Mode;
        FollowImmediately = inFollowImmediately && inMode == ECameraMode.FollowAnchor;
        if (inMode == ECameraMode.Photo && Mode != ECameraMode.Photo) InitZoomRotate();
        var old = Mode;
        Mode = inMode;
        Log.Info($"CameraController SetMode:{old}->{inMode}");
    }

    /// <summary>Back to the mode before the last switch (twice: forth again).</summary>
    public void RestoreLastMode() => (Mode, LastMode) = (LastMode, Mode);

    /// <summary>Whether the customer's figure is drawn: all are, unless those within the range of the camera are hidden.</summary>
    public bool IsDrawCustomer(CustomerAI? inCustomer)
    {
        if (inCustomer is null || !inCustomer) return false;
        if (!UseNoCustomer) return true;
        return Vector3.Distance(inCustomer.transform.position, transform.position) > NoCustomerRange;
    }

    /// <summary>The zoom and rotation start from where the camera is: its distance to the anchor and its rotation.</summary>
    protected void InitZoomRotate()
    {
        var cam = CameraTransform;
        if (EngineObject.IsLive(Anchor))
        {
            CurrentDistance = Vector3.Distance(cam.position, Anchor.transform.position);
            DesiredDistance = CurrentDistance;
        }
        DesiredRotation = cam.rotation;
    }

    /// <summary>Sets the anchor, forgets the pan and stands on the anchor's pose at once.</summary>
    public void GoAnchorImmediately(CameraAnchor? inAnchor)
    {
        Anchor = inAnchor;
        PanOffset = Vector3.Zero;
        DesiredPanOffset = Vector3.Zero;
        if (EngineObject.IsLive(inAnchor)) PlaceOnAnchor(inAnchor);
        DesiredRotation = CameraTransform.rotation;
    }

    /// <summary>Distance from the camera to the target it turns around.</summary>
    public float GetDistance() => Vector3.Distance(CameraTransform.position, GetTarget());

    /// <summary>Plays a pooled effect under the camera.</summary>
    public void PlayVfx(PlayVfxObject? inTemplate)
    {
        if (inTemplate is null || !inTemplate) return;
        var fx = PlayVfxObject.Generator(inTemplate.gameObject);
        if (fx is null) return;
        fx.transform.SetParent(CameraTransform, false);
        fx.gameObject.SetActive(true);
        fx.Play();
    }

    /// <summary>An angle brought once into [-360, 360] and clamped to the limits.</summary>
    public static float ClampAngle(float inAngle, float inMin, float inMax)
    {
        if (inAngle < -360f) inAngle += 360f;
        if (inAngle > 360f) inAngle -= 360f;
        return Math.Clamp(inAngle, inMin, inMax);
    }

    /// <summary>The screen's up direction laid on the ground: the camera's up, or its forward when it looks straight down.</summary>
    public Vector3 CameraProjectUp()
    {
        var cam = CameraTransform;
        var up = Flatten(cam.up);
        return up == Vector3.Zero ? Flatten(cam.forward) : up;
    }

    private void PlaceOnAnchor(CameraAnchor inAnchor)
    {
        var cam = CameraTransform;
        cam.rotation = inAnchor.CameraRotation;
        cam.position = inAnchor.CameraPosition;
        if (inAnchor.UseFoV && EngineObject.IsLive(ControlCamera)) ControlCamera.fieldOfView = inAnchor.FoV;
    }

    // A direction laid on the ground and made unit length; a very short one counts as none.
    private static Vector3 Flatten(Vector3 inDirection)
    {
        var flat = new Vector3(inDirection.X, 0f, inDirection.Z);
        var length = flat.Length();
        return length < 0.00001f ? Vector3.Zero : flat / length;
    }
}
