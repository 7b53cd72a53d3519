using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.UI.Panels;

namespace Brightvale.Market.Cameras;

public partial class CameraController
{
    /// <summary>Unity-style wheel axis: a tenth of a notch per notch.</summary>
    public const float WheelAxisPerNotch = 0.1f;

    /// <summary>Mouse pan: finger-movement units for a drag over the whole screen height.</summary>
    public float MousePanPerScreen = 8f;

    /// <summary>Mouse rotation: degrees (before the rotation speed) for a drag over the whole screen height.</summary>
    public float MouseRotatePerScreen = 90f;

    private Vector2 _lastPointer;
    private bool _leftDrag;
    private bool _leftDecided;
    private bool _rightDrag;
    private bool _rightDecided;
    private int _wheelFrame = -1;

    /// <summary>The touch control when fingers are down, else the mouse (the desktop's stand-in for them).</summary>
    public void UpdateZoomRotate(bool inPan, bool inZoom, bool inRotate)
    {
        var touches = TouchInput?.Invoke();
        if (touches is { Count: > 0 }) UpdatePinchZoom(touches, inPan, inZoom, inRotate);
        else UpdateMouseZoom(inPan, inZoom, inRotate);
    }

    /// <summary>
    /// Two fingers (not over the interface, at least one moving) rotate when moving the same way and zoom
    /// by their spread; one moving finger pans unless the camera follows a target. Then the camera eases
    /// toward the wanted rotation, distance and pan and is placed around the target.
    /// </summary>
    public void UpdatePinchZoom(IReadOnlyList<CameraTouch>? inTouches, bool inPan, bool inZoom, bool inRotate)
    {
        var speeds = SpeedParamDevice;
        var touches = inTouches ?? [];
        if (touches.Count == 2 && !OverInterface(touches[0].Position) && !OverInterface(touches[1].Position)
            && (touches[0].IsMoving || touches[1].IsMoving))
        {
            var first = touches[0].DeltaPosition;
            var second = touches[1].DeltaPosition;
            if (inRotate)
            {
                var vertical = SameWay(first.Y, second.Y) ? first.Y * speeds.RotSpeedH : 0f;
                var horizontal = SameWay(first.X, second.X) ? first.X * speeds.RotSpeedV : 0f;
                Rotate(vertical, horizontal);
            }
            if (inZoom)
            {
                var now = Vector2.Distance(touches[0].Position, touches[1].Position);
                var before = Vector2.Distance(touches[0].Position - first, touches[1].Position - second);
                DesiredDistance -= (now - before) * speeds.ZoomSpeed;
            }
        }
        else if (touches.Count == 1 && inPan && !OverInterface(touches[0].Position) && touches[0].IsMoving && !TargetFollow)
        {
            Pan(touches[0].DeltaPosition, speeds);
        }
        SmoothAndPlace();
    }

    /// <summary>
    /// The mouse as the desktop's touches: a left drag pans, a right drag rotates, the wheel zooms by
    /// scroll × step × zoom speed × the wanted distance. Drags that start over the interface are ignored.
    /// </summary>
    public void UpdateMouseZoom(bool inPan, bool inZoom, bool inRotate)
    {
        var speeds = SpeedParamEditor;
        var pointer = Input.mousePosition;
        var delta = pointer - _lastPointer;
        _lastPointer = pointer;
        var perScreen = Screen.height > 0 ? 1f / Screen.height : 0f;
        if (Drag(0, ref _leftDrag, ref _leftDecided, pointer) && inPan && !TargetFollow && delta != Vector2.Zero)
            Pan(delta * (perScreen * MousePanPerScreen), speeds);
        if (Drag(1, ref _rightDrag, ref _rightDecided, pointer) && inRotate && delta != Vector2.Zero)
        {
            var degrees = delta * (perScreen * MouseRotatePerScreen);
            Rotate(degrees.Y * speeds.RotSpeedH, degrees.X * speeds.RotSpeedV);
        }
        // The wheel of a frame counts once however many fixed steps the frame runs.
        var scroll = Input.mouseScrollDelta.Y;
        if (inZoom && scroll != 0f && _wheelFrame != Time.frameCount && !OverInterface(pointer))
        {
            _wheelFrame = Time.frameCount;
            DesiredDistance -= scroll * WheelAxisPerNotch * Time.deltaTime * speeds.ZoomSpeed * DesiredDistance;
        }
        SmoothAndPlace();
    }

    /// <summary>
    /// The point zoom and rotation turn around: the anchor's position plus the pan offset (the offset alone
    /// without an anchor), kept on x and z within the square pan area around its centre.
    /// </summary>
    public Vector3 GetTarget()
    {
        // a view set outside the pan area (the preview's stage past the street's end) is looked at where it
        // stands: clamped, it would aim at the empty ground between
        var anchor = AnchorPosition;
        return ClampToPanArea(anchor) == anchor ? ClampToPanArea(anchor + PanOffset) : anchor;
    }

    /// <summary>The zoom limits: the anchor's own distance widens them.</summary>
    public (float Min, float Max) GetDistanceLimits()
    {
        if (EngineObject.IsLive(Anchor)) return (MathF.Min(Anchor.Distance, MinDistance), MathF.Max(Anchor.Distance, MaxDistance));
        return (MinDistance, MaxDistance);
    }

    /// <summary>Adds to the wanted pan offset.</summary>
    public virtual void SetDesiredPanOffSet(Vector3 inOffset) => DesiredPanOffset = KeepInPanArea(DesiredPanOffset + inOffset);

    private Vector3 AnchorPosition => EngineObject.IsLive(Anchor) ? Anchor.Position : Vector3.Zero;

    private Vector3 PanCentre => EngineObject.IsLive(PanCenter) ? PanCenter.transform.position : Vector3.Zero;

    private Vector3 ClampToPanArea(Vector3 inPoint)
    {
        var centre = PanCentre;
        inPoint.X = Math.Clamp(inPoint.X, centre.X - PanRadius, centre.X + PanRadius);
        inPoint.Z = Math.Clamp(inPoint.Z, centre.Z - PanRadius, centre.Z + PanRadius);
        return inPoint;
    }

    // The wanted offset stops where the target meets the edge, so panning back moves at once.
    private Vector3 KeepInPanArea(Vector3 inOffset)
    {
        var anchor = AnchorPosition;
        var clamped = ClampToPanArea(anchor + inOffset);
        return new Vector3(clamped.X - anchor.X, inOffset.Y, clamped.Z - anchor.Z);
    }

    private void Rotate(float inPitchDown, float inYaw)
    {
        var euler = MathUtil.ToEuler(DesiredRotation);
        var pitch = Normalize(euler.X) - inPitchDown;
        var yaw = Normalize(euler.Y) + inYaw;
        var roll = Normalize(euler.Z);
        pitch = ClampAngle(pitch, RotYMinLimit, RotYMaxLimit);
        DesiredRotation = MathUtil.FromEuler(pitch, yaw, roll);
    }

    private void Pan(Vector2 inMove, SpeedParam inSpeeds)
    {
        var cam = CameraTransform;
        var height = MathF.Max(ZeroPlane.GetDistanceToPoint(cam.position), MinDistance);
        var (_, max) = GetDistanceLimits();
        var speed = Math.Clamp(inSpeeds.MaxPanSpeed * height / MathF.Max(max, 0.0001f), inSpeeds.MinPanSpeed, inSpeeds.MaxPanSpeed);
        var move = -(Flatten(cam.forward) * (speed * inMove.Y)) - Flatten(cam.right) * (speed * inMove.X);
        SetDesiredPanOffSet(move);
    }

    private void SmoothAndPlace()
    {
        var cam = CameraTransform;
        cam.rotation = MathUtil.Slerp(cam.rotation, DesiredRotation, SmoothLerp);
        var (min, max) = GetDistanceLimits();
        DesiredDistance = Math.Clamp(DesiredDistance, min, max);
        var t = MathUtil.Clamp01(SmoothLerp);
        CurrentDistance = MathUtil.Lerp(CurrentDistance, DesiredDistance, t);
        PanOffset = Vector3.Lerp(PanOffset, DesiredPanOffset, t);
        cam.position = GetTarget() - cam.forward * CurrentDistance;
    }

    // Whether a held button drags: decided once when it is pressed (not over the interface), never on the press itself.
    private static bool Drag(int inButton, ref bool ioDrag, ref bool ioDecided, Vector2 inPointer)
    {
        if (!Input.GetMouseButton(inButton))
        {
            ioDrag = false;
            ioDecided = false;
            return false;
        }
        if (ioDecided) return ioDrag;
        ioDecided = true;
        ioDrag = !OverInterface(inPointer);
        return false;
    }

    private static bool SameWay(float inA, float inB) => (inA > 0f && inB > 0f) || (inA < 0f && inB < 0f);

    private static float Normalize(float inDegrees) => (inDegrees % 360f + 360f) % 360f;

    private static bool OverInterface(Vector2 inScreen) => CanvasControl.IsPointerOverUIObject(inScreen);
}
