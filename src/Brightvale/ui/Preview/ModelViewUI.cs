/*
 * Connects a raw image and two turn buttons to a preview rig borrowed from ModelCameraManager.
 * Enabling asks the manager for the rig named after this view's serial number, and disabling hands
 * it back under the same name. In between, the show and model methods pass straight to the rig and
 * do nothing without one, so CreateResource has to succeed before a call has any effect. Update
 * turns the model while a button is held.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Customers;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.Preview;

/// <summary>
/// The interface end of a live 3D preview: takes a rig under its own key when enabled, gives it
/// back when disabled, shows the rig's texture and turns the model while a turn button is held.
/// </summary>
public class ModelViewUI : Behaviour
{
    /// <summary>
    /// The last number handed out, shared by all views so that their camera keys differ.
    /// </summary>
    public static int GlobalSerialId;

    public GameObject? UIRoot;
    public PressedButton? ButtonTurnLeft;
    public PressedButton? ButtonTurnRight;
    public ImageColorMode? ModelColorMode;
    public RawImage? ImageView;
    /// <summary>
    /// When false, enabling and disabling leave the rig alone, and the owner calls CreateResource
    /// and ReleaseResource itself.
    /// </summary>
    public bool UseAutoCache = true;
    public BaseModelCamera? ModelCamera;
    private int _serialId = -1;

    public int SerialId
    {
        get
        {
            // Drawn on first use and then kept, so the view asks for and returns its rig under one
            // key. With the counter at 0, the first view to ask gets 1.
            if (_serialId < 0) _serialId = ++GlobalSerialId;
            return _serialId;
        }
    }

    public string CameraKey => string.Format(CultureInfo.InvariantCulture, "{0}", SerialId);

    /// <summary>
    /// Reads and writes only the active state of UIRoot, inverted; the setter doesn't tell the rig
    /// to stop.
    /// </summary>
    public bool Pause
    {
        get => !UIHelper.GetActive(UIRoot);
        set => UIHelper.SetActive(UIRoot, !value);
    }

    protected override void OnEnable()
    {
        if (UseAutoCache) CreateResource();
    }

    protected override void OnDisable()
    {
        if (UseAutoCache) ReleaseResource();
    }

    public void CreateResource()
    {
        var manager = ModelCameraManager.Instance;
        if (!manager) return;
        // Asking again while the key is in use returns the same rig with the template's lens
        // restored, so a repeated call takes no second one.
        ModelCamera = manager!.Generate(CameraKey);
        if (!ModelCamera) return;
        // Needed because Generate doesn't enable the rig, and a parked one was deactivated when it
        // was recycled.
        ModelCamera!.SetEnable(true);
        if (ImageView) ImageView!.texture = ModelCamera.Camera ? ModelCamera.Camera!.targetTexture : null;
    }

    public void ReleaseResource()
    {
        var manager = ModelCameraManager.Instance;
        if (manager) manager!.Recycle(CameraKey);
    }

    private bool HasRig => ModelCamera;

    public void ShowCustomer(CustomerTableData? inRow, float inRotateSpeed, Vector3 inEuler)
    {
        if (HasRig) ModelCamera!.ShowCustomer(inRow, inRotateSpeed, inEuler);
    }

    public void ShowVendor(VendorTableData? inRow, float inRotateSpeed, Vector3 inEuler)
    {
        if (HasRig) ModelCamera!.ShowVendor(inRow, inRotateSpeed, inEuler);
    }

    public void ShowMarket(MarketTableData? inRow)
    {
        if (HasRig) ModelCamera!.ShowMarket(inRow);
    }

    public void SetVendorModel(string inModelName)
    {
        if (HasRig) ModelCamera!.SetVendorModel(inModelName);
    }

    public void SetModel(string inPath)
    {
        if (HasRig) ModelCamera!.SetModel(inPath);
    }

    public void SetModel(string inPath, float inScaler, Vector3 inEuler)
    {
        if (HasRig) ModelCamera!.SetModel(inPath, inScaler, inEuler);
    }

    public void SetModel(string inPath, Vector3 inCameraOffset, float inScaler, Vector3 inEuler)
    {
        if (HasRig) ModelCamera!.SetModel(inPath, inCameraOffset, inScaler, inEuler);
    }

    public void ClearModel()
    {
        if (HasRig) ModelCamera!.ClearModel();
    }

    public void ShowOoguiCustomer(List<CustomerInfo>? inList)
    {
        if (!HasRig) return;
        ModelCamera!.ShowOoguiCustomers(inList);
        if (!ModelCamera.Camera) return;
        // The flat lens stays on the rig when another model is shown through SetModel; Generate
        // puts the template's lens back when the rig is next asked for.
        ModelCamera.Camera!.orthographic = true;
        ModelCamera.Camera.orthographicSize = 1.2f;
    }

    /// <summary>Sets the field of view of the rig's camera (the product confirmation uses 30).</summary>
    public void SetFieldOfView(float inFieldOfView)
    {
        if (HasRig && ModelCamera!.Camera) ModelCamera.Camera!.fieldOfView = inFieldOfView;
    }

    public void RefreshColorMode(EImageColorMode inMode)
    {
        if (ModelColorMode) ModelColorMode!.SetMode(inMode);
    }

    /// <summary>
    /// True activates both turn buttons, false deactivates them.
    /// </summary>
    public void HidePressedButton(bool inShow)
    {
        UIHelper.SetActive(ButtonTurnLeft, inShow);
        UIHelper.SetActive(ButtonTurnRight, inShow);
    }

    public void OnButtonSwitchAniClicked()
    {
        if (HasRig) ModelCamera!.SwitchAni();
    }

    protected override void Update()
    {
        if (!HasRig) return;
        // With both buttons held the left one wins. The turn adds to ModelRoot's current angle, so
        // it combines with an automatic spin.
        if (ButtonTurnLeft && ButtonTurnLeft!.IsPressed) ModelCamera!.UpdateTurn(false);
        else if (ButtonTurnRight && ButtonTurnRight!.IsPressed) ModelCamera!.UpdateTurn(true);
    }
}
