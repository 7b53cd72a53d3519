/*
 * Awake publishes the instance before Start switches the object off, so callers can still reach
 * the hidden viewer and show it through Enable. SetModel empties the root, loads a template under
 * it and starts the idle state, while Update turns the root rather than the model. SwitchAni then
 * flips between the two states, and does nothing without a live animator.
 */
using Brightvale.Framework.Helpers;
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Cameras;

/// <summary>
/// A model viewer: one model under a spinning root, switched between its idle and walk states.
/// It hides itself on its first frame until something turns it on.
/// </summary>
public sealed class DemoCamera : Behaviour
{
    public static DemoCamera? Instance { get; private set; }

    public Camera? Camera;
    public GameObject? CameraRoot;
    public GameObject? ModelRoot;
    public float RotateSpeed;
    public string AniIdle = "idle";
    public string AniWalk = "walk";
    public Animator? ModelAni;
    public GameObject? Model;

    private bool _isIdle;

    public bool IsIdle => _isIdle;

    public bool Enable
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => gameObject.SetActive(false);

    protected override void Update()
    {
        if (ModelRoot is null || !ModelRoot) return;
        var e = ModelRoot.transform.localEulerAngles;
        // Only the Y angle advances, at RotateSpeed degrees per second: 90 over a 0.02 second
        // frame adds 1.8 degrees.
        ModelRoot.transform.localEulerAngles = new Vector3(e.X, e.Y + Time.deltaTime * RotateSpeed, e.Z);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void SetModel(string inPath)
    {
        if (EngineObject.IsLive(ModelRoot)) ObjectTree.DestroyChildren(ModelRoot.transform);
        // Both references are cleared before loading, so a failed load leaves them null instead of
        // pointing at the destroyed model.
        Model = null;
        ModelAni = null;
        LoadModel(inPath);
        if (ModelAni is not null)
        {
            _isIdle = true;
            ModelAni.Play(AniIdle);
        }
        // Undoes the spin built up so far, so each new model starts from the same facing.
        if (EngineObject.IsLive(ModelRoot)) ModelRoot.transform.localRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The offset is local to the camera's parent and is applied even when the model fails to load.
    /// </summary>
    public void SetModel(string inPath, Vector3 inCameraOffset)
    {
        SetModel(inPath);
        if (EngineObject.IsLive(Camera)) Camera.transform.localPosition = inCameraOffset;
    }

    public void SwitchAni()
    {
        if (ModelAni is null || !ModelAni) return;
        var wasIdle = _isIdle;
        _isIdle = !_isIdle;
        ModelAni.Play(wasIdle ? AniWalk : AniIdle);
    }

    private void LoadModel(string path)
    {
        if (ModelRoot is null || !ModelRoot) return;
        if (Resources.TryLoad<GameObject>(path) is not { } template)
        {
            Log.Warning($"[Preview] No model at {path}");
            return;
        }
        var model = Instantiate(template, ModelRoot.transform, false);
        // The template's own root pose and scale are dropped, so ModelRoot alone decides where the
        // model stands and how it turns.
        model.transform.localPosition = Vector3.Zero;
        model.transform.localRotation = Quaternion.Identity;
        model.transform.localScale = Vector3.One;
        // The whole model takes the root's layer, so anything that selects by layer treats the two
        // alike.
        ObjectTree.SetLayerDeep(model, ModelRoot.layer);
        Model = model;
        // Inactive children are searched too; a model without an animator leaves this null and is
        // shown without a state being played.
        ModelAni = model.GetComponentInChildren<Animator>(true);
    }
}
