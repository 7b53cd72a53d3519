/*
 * Loads model templates by path, places copies under ModelRoot and poses the rig's camera, so its
 * target texture shows a customer, a vendor, a market or a row of customers. The single-model show
 * methods set pose and spin and go through SetModel, which keeps the model when the path is
 * unchanged; the row builds its own copies. Rotation and scale are set on ModelRoot, not on the
 * copies, so spinning and turning work the same for whatever stands below it. Update adds the
 * automatic spin and, for a market, copies the anchor's pose to the camera.
 */
using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Rendering;
using Brightvale.Framework;
using Brightvale.Framework.Cameras;
using Brightvale.Player.Customers;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Preview;

/// <summary>
/// One preview rig: a camera rendering one model (or an eating-contest row) into its own
/// texture, with the poses for customers and vendors, automatic spinning, turning and idle/walk clips.
/// </summary>
public class BaseModelCamera : Behaviour
{
    /// <summary>
    /// A speed up to this size, in either direction, counts as no spin; see BeginShow.
    /// </summary>
    public const float MinRotateSpeed = 0.001f;

    /// <summary>The turn a stall is first shown at: its front (stalls face +Z) a little to the side.</summary>
    public static readonly Vector3 VendorEuler = new(0f, 30f, 0f);

    public Camera? Camera;
    public GameObject? ModelRoot;
    public float RotateSpeed;
    public float TurnSpeed = 180f;
    public string AniIdle = "idle";
    public string AniWalk = "walk";
    public string AniEat = "eat";
    public string AniIdle2 = "idle2";
    public string AniWin = "win";
    public string AniMarketPlay = "Play";
    public CameraAnchor? AnchorCustomer;
    public CameraAnchor? AnchorVendor;
    /// <summary>
    /// Local places for the row of customers. Its length caps the row: three places show at most
    /// three of five customers.
    /// </summary>
    public List<Vector3> ListPosition = new();
    public List<CustomerInfo> ListCustomers = new();
    public List<GameObject> OoguiModels = new();
    /// <summary>
    /// Runs parallel to OoguiModels: same index, with null where a model has no Animation.
    /// </summary>
    public List<Animation?> OoguiModleAni = new();
    public Animation? ModelAni;
    public GameObject? Model;
    public bool AutoRotate;
    /// <summary>
    /// While this is set, Update overwrites the camera's pose with it, so a view with its own pose
    /// must clear it first.
    /// </summary>
    public CameraAnchor? MarketViewAnchor;
    /// <summary>
    /// Tells which clip was last asked for, not what is playing: it changes even when PlayAni finds
    /// nothing to play.
    /// </summary>
    private bool _isIdle;
    /// <summary>
    /// The path behind the current model. ClearModel resets it, so the next SetModel loads again
    /// even for the same path.
    /// </summary>
    public string LastModelName = "";

    public bool IsIdle => _isIdle;

    public bool Enable => gameObject.activeSelf;

    public void SetEnable(bool inOn) => gameObject.SetActive(inOn);

    public string ModelName => "ModelCamera: Model <" + (Model ? Model!.name : "no name") + ">";

    public void SetTexture(RenderTexture? inTexture)
    {
        if (Camera) Camera!.targetTexture = inTexture;
    }

    public void ShowCustomer(CustomerTableData? inRow, float inRotateSpeed, Vector3 inEuler)
    {
        if (inRow is null)
        {
            ClearModel();
            SetEnable(false);
            return;
        }
        if (AnchorCustomer) AnchorCustomer!.ApplyToCamera(Camera);
        BeginShow(inRotateSpeed);
        SetModel(ModelPaths.CustomerModel + inRow.ModelPrefab, 1f, inEuler);
    }

    public void ShowVendor(VendorTableData? inRow, float inRotateSpeed, Vector3 inEuler)
    {
        if (inRow is null)
        {
            SetEnable(false);
            ClearModel();
            return;
        }
        if (AnchorVendor) AnchorVendor!.ApplyToCamera(Camera);
        BeginShow(inRotateSpeed);
        SetModel(ModelPaths.VendorModel + inRow.ModelPrefab, 1f, inEuler);
        // Runs on each call, also when SetModel kept the vendor that was already there.
        if (Model && Model!.GetComponent<IPreviewModel>() is { } vendor) vendor.ShowAsPreview();
    }

    /// <summary>
    /// A speed of 20 spins the model 20 degrees a second, -20 spins it the other way and 0 leaves
    /// it still. Dropping the market anchor keeps Update from undoing the customer or vendor pose
    /// just applied.
    /// </summary>
    private void BeginShow(float inRotateSpeed)
    {
        RotateSpeed = inRotateSpeed;
        AutoRotate = Math.Abs(inRotateSpeed) > MinRotateSpeed;
        MarketViewAnchor = null;
        SetEnable(true);
    }

    public void ShowMarket(MarketTableData? inRow)
    {
        if (inRow is null)
        {
            SetEnable(false);
            ClearModel();
            return;
        }
        RotateSpeed = 0f;
        AutoRotate = false;
        SetEnable(true);
        SetModel(ModelPaths.MarketModel + inRow.ModelPrefab, 1f, Vector3.Zero);
        if (!Model) return;
        // A market kept from an earlier call has already lost its surface, hence the check.
        if (Model!.GetComponent<NavMeshSurface>() is { } surface) DestroyImmediate(surface);
        if (Model.GetComponent<IPreviewModel>() is { } market)
        {
            // Only remembered here; the camera moves to it in Update.
            MarketViewAnchor = market.PreviewAnchor;
            if (market.PreviewAnimator is { } animator && animator)
            {
                animator.gameObject.SetActive(true);
                animator.Play(AniMarketPlay);
            }
        }
        else MarketViewAnchor = null;
    }

    public void ShowOoguiCustomers(List<CustomerInfo>? inList)
    {
        if (inList is null)
        {
            ClearModel();
            SetEnable(false);
            return;
        }
        ListCustomers = inList;
        if (AnchorCustomer) AnchorCustomer!.ApplyToCamera(Camera);
        MarketViewAnchor = null;
        SetEnable(true);
        // Removes an earlier row too, since its copies also hang under ModelRoot. ModelAni becomes
        // null, so PlayAni does nothing while a row is shown.
        ClearModel();
        OoguiModels = new List<GameObject>();
        OoguiModleAni = new List<Animation?>();
        for (var i = 0; i < inList.Count && i < ListPosition.Count; i++)
        {
            var template = Resources.Load<GameObject>(ModelPaths.CustomerModel + inList[i]?.Data?.ModelPrefab);
            // A missing template ends the row instead of leaving a gap: if the second of four
            // fails, only the first is shown.
            if (template is null || !ModelRoot) break;
            var model = Instantiate(template, ModelRoot!.transform, false);
            model.transform.localPosition = ListPosition[i];
            model.transform.localRotation = Quaternion.Identity;
            model.transform.localScale = Vector3.One;
            model.SetLayer(ModelRoot.layer, true);
            OoguiModels.Add(model);
            OoguiModleAni.Add(model.GetComponentInChildren<Animation>(true));
        }
    }

    public void SetModel(string inPath)
    {
        if (LastModelName == inPath) return;
        // The old model goes before the new template is looked up, so a path that fails to load
        // leaves the rig empty and the next call with it tries again.
        ClearModel();
        var template = Resources.Load<GameObject>(inPath);
        if (template is null || !ModelRoot) return;
        Model = Instantiate(template, ModelRoot!.transform, false);
        LastModelName = inPath;
        Model.transform.localPosition = Vector3.Zero;
        Model.transform.localRotation = Quaternion.Identity;
        Model.transform.localScale = Vector3.One;
        Model.SetLayer(ModelRoot.layer, true);
        ModelAni = Model.GetComponentInChildren<Animation>(true);
        PlayAni(AniIdle, 0);
        _isIdle = true;
    }

    /// <summary>
    /// Rotation and scale are applied even when the model was kept, so showing the same one again
    /// undoes any turning since.
    /// </summary>
    public void SetModel(string inPath, float inScaler, Vector3 inEuler)
    {
        SetModel(inPath);
        if (!ModelRoot) return;
        ModelRoot!.transform.localEulerAngles = inEuler;
        ModelRoot.transform.localScale = new Vector3(inScaler);
    }

    public void SetModel(string inPath, Vector3 inCameraOffset, float inScaler, Vector3 inEuler)
    {
        SetModel(inPath, inScaler, inEuler);
        if (Camera) Camera!.transform.localPosition = inCameraOffset;
    }

    public void SetVendorModel(string inModelName) => SetModel(ModelPaths.VendorModel + inModelName);

    public void ClearModel()
    {
        // The children are copied to an array first, because destroying them at once changes the
        // collection being walked.
        if (ModelRoot)
            foreach (var child in ModelRoot!.transform.Children.ToArray()) DestroyImmediate(child.gameObject);
        Model = null;
        ModelAni = null;
        LastModelName = "";
    }

    public void PlayAni(string inClip, int inDelayFrames)
    {
        if (!ModelAni || !ModelAni!.gameObject.activeSelf) return;
        if (inDelayFrames > 0)
        {
            // The model may be cleared or swapped during the delay, so the callback checks
            // ModelAni again and plays on whichever model is there by then.
            FrameworkManager.Instance?.DelayFrames(inDelayFrames, () =>
            {
                if (ModelAni && ModelAni!.gameObject.activeSelf) ModelAni.Play(inClip);
            });
            return;
        }
        ModelAni.Play(inClip);
    }

    public void PlayIdle()
    {
        PlayAni(AniIdle, 0);
        _isIdle = true;
    }

    public void PlayWalk()
    {
        PlayAni(AniWalk, 0);
        _isIdle = false;
    }

    public void SwitchAni()
    {
        // After SetModel the flag says idle, so the first switch plays the walk clip and the
        // second the idle clip.
        PlayAni(_isIdle ? AniWalk : AniIdle, 0);
        _isIdle = !_isIdle;
    }

    /// <summary>One frame of turning by the turn buttons; inverse turns the other way.</summary>
    public void UpdateTurn(bool inInverse)
    {
        if (!ModelRoot) return;
        var e = ModelRoot!.transform.localEulerAngles;
        // Scaled by frame time, so the turn rate doesn't depend on the frame rate: at 180 degrees
        // a second, a frame of 0.02 s turns 3.6 degrees.
        e.Y += (inInverse ? -1f : 1f) * Time.deltaTime * TurnSpeed;
        ModelRoot.transform.localEulerAngles = e;
    }

    protected override void Update()
    {
        if (!ModelRoot) return;
        if (AutoRotate)
        {
            var e = ModelRoot!.transform.localEulerAngles;
            e.Y += Time.deltaTime * RotateSpeed;
            ModelRoot.transform.localEulerAngles = e;
        }
        // Copied each frame, so the view follows an anchor that moves.
        if (MarketViewAnchor && Camera)
        {
            Camera!.transform.position = MarketViewAnchor!.CameraPosition;
            Camera.transform.rotation = MarketViewAnchor.CameraRotation;
        }
    }
}
