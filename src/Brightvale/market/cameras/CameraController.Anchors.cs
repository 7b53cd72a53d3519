using System.Collections;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Plane = Brightvale.Engine.Physics.Plane;
using Brightvale.Engine.Tweening;
using Brightvale.Framework.Cameras;

namespace Brightvale.Market.Cameras;

public partial class CameraController
{
    /// <summary>
    /// Moves the camera to the anchor's camera pose over the duration (eased), then calls back; the pan
    /// is forgotten and a running move is replaced (its callback never runs). A duration of 0 arrives,
    /// callback included, before this returns. Without an anchor nothing moves and nothing is called.
    /// </summary>
    public void GoAnchor(CameraAnchor? inAnchor, float inDuration, Action? inCallback)
    {
        PanOffset = Vector3.Zero;
        DesiredPanOffset = Vector3.Zero;
        StopGoAnchor();
        if (inAnchor is null || !inAnchor) return;
        _goRoutine = StartCoroutine(GoAnchorRoutine(inAnchor, null, inDuration, inCallback));
    }

    /// <summary>
    /// A move that takes only the chosen parts from the anchor (its position, its rotation, its distance)
    /// and keeps the camera's own look point, look rotation or distance for the others; the goal is fixed
    /// when the move starts.
    /// </summary>
    public void GoAnchor(CameraAnchor? inAnchor, bool inGoPosition, bool inGoRotation, bool inGoDistance, float inDuration, Action? inCallback)
    {
        PanOffset = Vector3.Zero;
        DesiredPanOffset = Vector3.Zero;
        StopGoAnchor();
        if (inAnchor is null || !inAnchor) return;
        var cam = CameraTransform;
        var forward = cam.forward;
        var ray = new Ray(cam.position, forward);
        Vector3 look;
        float distance;
        if (ZeroPlane.Raycast(ray, out var enter))
        {
            look = ray.GetPoint(enter);
            distance = enter;
        }
        else
        {
            look = GetTarget();
            distance = Vector3.Distance(cam.position, look);
        }
        var lookRotation = CameraAnchorHelper.GetCameraRotation(cam.position, look);
        var target = inGoPosition ? inAnchor.Position : look;
        var rotation = inGoRotation ? inAnchor.Rotation : lookRotation;
        var goalDistance = inGoDistance ? inAnchor.Distance : distance;
        var goalPosition = CameraAnchorHelper.GetCameraPosition(target, rotation, goalDistance);
        var goalRotation = CameraAnchorHelper.GetCameraRotation(inGoPosition ? inAnchor.Position : look, goalPosition);
        _goRoutine = StartCoroutine(GoAnchorRoutine(inAnchor, (goalPosition, goalRotation), inDuration, inCallback));
    }

    private void StopGoAnchor()
    {
        if (_goRoutine is not null) StopCoroutine(_goRoutine);
        _goRoutine = null;
        _goTween?.Kill(false);
        _goTween = null;
    }

    private IEnumerator GoAnchorRoutine(CameraAnchor inAnchor, (Vector3 Position, Quaternion Rotation)? inFixedGoal, float inDuration, Action? inCallback)
    {
        GoingAnchor = true;
        Anchor = inAnchor;
        var end = Time.time + inDuration;
        var cam = CameraTransform;
        var fromPosition = cam.position;
        var fromRotation = cam.rotation;
        var fromFov = EngineObject.IsLive(ControlCamera) ? ControlCamera.fieldOfView : 0f;
        var f = 0f;
        _goTween = Tweens.To(() => f, v => f = v, 1f, inDuration).SetEase(EaseMode);
        while (Time.time < end && inAnchor)
        {
            var (goalPosition, goalRotation) = inFixedGoal ?? (inAnchor.CameraPosition, inAnchor.CameraRotation);
            cam.position = MathUtil.Lerp(fromPosition, goalPosition, f);
            cam.rotation = MathUtil.SlerpUnclamped(fromRotation, goalRotation, f);
            if (inAnchor.UseFoV && EngineObject.IsLive(ControlCamera))
                ControlCamera.fieldOfView = MathUtil.Lerp(fromFov, inAnchor.FoV, f);
            yield return new WaitForEndOfFrame();
        }
        if (inAnchor)
        {
            var (goalPosition, goalRotation) = inFixedGoal ?? (inAnchor.CameraPosition, inAnchor.CameraRotation);
            cam.position = goalPosition;
            cam.rotation = goalRotation;
            if (inAnchor.UseFoV && EngineObject.IsLive(ControlCamera)) ControlCamera.fieldOfView = inAnchor.FoV;
            InitZoomRotate();
        }
        _goTween?.Kill(false);
        _goTween = null;
        _goRoutine = null;
        GoingAnchor = false;
        inCallback?.Invoke();
    }
}
