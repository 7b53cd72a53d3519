/*
 * Fills a pop-up with a vendor's name, icon and stars and shows its stall through a preview
 * camera. Refresh gets a camera from the ModelCameraManager under the key made in Awake and puts
 * its target texture into ImageModelView. AfterClose runs the finished callback and then gives the
 * camera back under the same key.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Data.Enums;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Preview;
using Brightvale.UI.WidgetTemplates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Main;

/// <summary>A newly obtained vendor: its name, stars, icon and its stall turning in a model preview.</summary>
public class NewVendorPanel : PopupPanel
{
    public const string Name = "UIPrefabs/NewVendorPanel";

    public RawImage? ImageModelView;
    public Image? ImageVendorIcon;
    public Text? MsgNewVendorTitle;
    public float RotateSpeed = 40f;
    public Button? ButtonClose;
    public StarUI? StarUi;

    public VendorTableData? Data { get; private set; }
    public Action? FinishedCallback { get; private set; }
    public string ModelCameraKey { get; private set; } = "";
    public BaseModelCamera? ModelCamera { get; private set; }

    /// <summary>
    /// Shared by all panels of this type so that each gets its own camera key, NewVendorPanel_1,
    /// then NewVendorPanel_2; closing one recycles only its own camera.
    /// </summary>
    private static int _serial;

    protected override void Awake()
    {
        base.Awake();
        ModelCameraKey = "NewVendorPanel_" + (++_serial).ToString(CultureInfo.InvariantCulture);
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
    }

    public void Refresh(VendorTableData? inData, Action? inFinishedCallback = null)
    {
        Data = inData;
        FinishedCallback = inFinishedCallback;
        // The callback is already stored, so AfterClose still runs it for a panel without data.
        if (inData is null) return;
        UIHelper.SetText(MsgNewVendorTitle, LocalizeManager.Localize("Msg_NewVendorTitle", inData.Name));
        SpriteAtlasManager.SetAtlasSprite(ImageVendorIcon, EAtlasType.IconAtlas, inData.BigIcon);
        if (StarUi) StarUi!.Refresh(inData.GetRarity());
        var manager = ModelCameras();
        ModelCamera = manager?.Generate(ModelCameraKey);
        // Name, icon and stars are set by now, so without a camera the panel only lacks its
        // preview.
        if (ModelCamera is null) return;
        ModelCamera.SetEnable(true);
        ModelCamera.ShowVendor(inData, RotateSpeed, BaseModelCamera.VendorEuler);
        if (ImageModelView) ImageModelView!.texture = ModelCamera.Camera ? ModelCamera.Camera!.targetTexture : null;
    }

    /// <summary>The preview rig of the scene, made from its template the first time one is needed.</summary>
    private static ModelCameraManager? ModelCameras()
    {
        // The second test turns down a manager that is still referenced but already destroyed.
        if (ModelCameraManager.Instance is { } manager && manager) return manager;
        var template = Resources.Load<GameObject>(PreviewTemplates.ManagerPath);
        if (template is null) return null;
        Instantiate(template).name = "ModelCameraManager";
        // Relies on the manager having set Instance while it was being instantiated.
        return ModelCameraManager.Instance;
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked()
    {
        // The back key does only what the close button could do now; while that is hidden, the key
        // does nothing.
        if (ButtonClose && ButtonClose!.gameObject.activeInHierarchy) OnButtonCloseClicked();
    }

    protected override void AfterClose()
    {
        var callback = FinishedCallback;
        // Cleared before the call, so the callback runs once per Refresh even if it leads back to
        // this panel.
        FinishedCallback = null;
        callback?.Invoke();
        if (ModelCameraManager.Instance is { } manager && manager) manager.Recycle(ModelCameraKey);
        ModelCamera = null;
    }
}
