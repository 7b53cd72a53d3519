/*
 * Builds the two sides of a model preview: a camera rig that renders a model into a texture, and
 * the widget that displays such a picture. BuildManager makes the manager with its roots and one
 * rig from BuildRig, while EnsureManager puts an instance of the stored manager template into the
 * scene when there is none. BuildModelView makes only the UI side; its RawImage gets no texture
 * here. Rig and widget are both laid out for a square picture.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Cameras;
using Brightvale.UI.Effects;
using Brightvale.UI.Preview;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>
/// The preview rig ("UIPrefabs/Widgets/ModelCameraManager": the manager, its roots and the rig
/// template) and the preview widget embedded in cards.
/// </summary>
public static class PreviewTemplates
{
    public const string ManagerPath = "UIPrefabs/Widgets/ModelCameraManager";

    /// <summary>The render layer of the previewed models; only the rigs' cameras see it.</summary>
    public const int PreviewLayer = 30;

    /// <summary>Far below the market, so a preview camera sees only its own model.</summary>
    public static readonly Vector3 RigOrigin = new(0f, -500f, 0f);

    /// <summary>The scene's preview cameras, made from their template the first time a screen needs them.</summary>
    public static void EnsureManager()
    {
        // The second test uses the engine's own validity check, so an instance that is set but no
        // longer valid counts as missing and is replaced.
        if (ModelCameraManager.Instance is not null && ModelCameraManager.Instance) return;
        var template = Brightvale.Engine.Assets.Resources.Load<GameObject>(ManagerPath);
        // A missing template is passed over silently; no manager exists then, and the next call
        // tries again.
        if (template is not null) EngineObject.Instantiate(template);
    }

    public static GameObject BuildManager()
    {
        var root = new GameObject("ModelCameraManager");
        root.transform.position = RigOrigin;
        var active = new GameObject("ActiveRoot");
        active.transform.SetParent(root.transform, false);
        var cache = new GameObject("CacheRoot");
        cache.transform.SetParent(root.transform, false);
        // The rig hangs on the root itself, beside the active and cache roots, and serves as the
        // manager's PrefabCamera.
        var rig = BuildRig(root.transform);
        var manager = root.AddComponent<ModelCameraManager>();
        manager.ActiveRoot = active;
        manager.CacheRoot = cache;
        manager.PrefabCamera = rig;
        manager.CameraInterval = new Vector3(60f, 0f, 0f);
        return root;
    }

    private static BaseModelCamera BuildRig(Transform inParent)
    {
        var go = new GameObject("ModelCamera");
        go.transform.SetParent(inParent, false);
        var model = new GameObject("ModelRoot") { layer = PreviewLayer };
        model.transform.SetParent(go.transform, false);
        var cameraGo = new GameObject("Camera");
        cameraGo.transform.SetParent(go.transform, false);
        var camera = cameraGo.AddComponent<Camera>();
        // The texture is square like the widget's ImageView, so the picture is not stretched.
        // Change both together.
        camera.targetTexture = new RenderTexture(512, 512);
        // The mask has only bit 30 set, so a model must be on PreviewLayer to be drawn.
        camera.cullingMask = 1 << PreviewLayer;
        camera.clearFlags = CameraClearFlags.SolidColor;
        // Clearing to transparent lets the widget's plate and glow show around the model.
        camera.backgroundColor = Color.Clear;
        // Taken as a vertical angle, 60 degrees shows about 1.155 times the distance in height:
        // some 6.2 units at the vendor's 5.4 and 3.5 at the customer's 3.0.
        camera.fieldOfView = 60f;
        var rigUi = go.AddComponent<BaseModelCamera>();
        rigUi.Camera = camera;
        rigUi.ModelRoot = model;
        rigUi.TurnSpeed = 180f;
        rigUi.AnchorVendor = Anchor(go.transform, "AnchorVendor", new Vector3(0f, 1.2f, 0f), new Vector3(12f, 0f, 0f), 5.4f);
        rigUi.AnchorCustomer = Anchor(go.transform, "AnchorCustomer", new Vector3(0f, 0.7f, 0f), new Vector3(8f, 0f, 0f), 3.0f);
        // Gives five places one unit apart on X, centred on the rig: -2, -1, 0, 1 and 2.
        for (var i = 0; i < 5; i++) rigUi.ListPosition.Add(new Vector3(-2f + i, 0f, 0f));
        return rigUi;
    }

    // The camera sits on the anchor's local +Z at the distance and looks back at the model.
    private static CameraAnchor Anchor(Transform inParent, string inName, Vector3 inPosition, Vector3 inEuler, float inDistance)
    {
        var go = new GameObject(inName);
        go.transform.SetParent(inParent, false);
        go.transform.localPosition = inPosition;
        // The pitch is negated because the camera looks back along the anchor's axis, so the
        // vendor's 12 becomes -12. Only X is used; Y and Z of inEuler have no effect.
        go.transform.localEulerAngles = new Vector3(-inEuler.X, 0f, 0f);
        var anchor = go.AddComponent<CameraAnchor>();
        anchor.Distance = inDistance;
        return anchor;
    }

    /// <summary>A preview widget: a soft plate, the rig's picture and the two hold-to-turn buttons.</summary>
    public static ModelViewUI BuildModelView(Transform inParent, Vector2 inSize, Vector2 inPosition)
    {
        var holder = UiFactory.CreateRect("ModelView", inParent, inSize);
        holder.anchoredPosition = inPosition;
        var ui = holder.gameObject.AddComponent<ModelViewUI>();
        // The visible parts hang under this inner root, so hiding UIRoot leaves the holder and its
        // ModelViewUI active.
        var stage = UiFactory.CreateRect("UIRoot", holder, inSize);
        var plate = UiFactory.CreateRoundedImage("Stage", stage, inSize, UiStyle.NightLow, 28);
        plate.raycastTarget = false;
        var glow = UiFactory.CreateImage("Glow", stage, new Vector2(inSize.X * 0.9f, inSize.Y * 0.9f), UiStyle.Primary.WithAlpha(0.35f), BuiltinSprites.Shadow(120, 120));
        glow.raycastTarget = false;
        // The shorter side sets the square: a 760 by 600 widget gets a 600 by 600 picture.
        var view = UiFactory.CreateRect("ImageView", stage, new Vector2(Math.Min(inSize.X, inSize.Y), Math.Min(inSize.X, inSize.Y)));
        var raw = view.gameObject.AddComponent<RawImage>();
        raw.raycastTarget = false;
        ui.ImageView = raw;
        ui.UIRoot = stage.gameObject;
        var mode = stage.gameObject.AddComponent<ImageColorMode>();
        // With automatic collection off, the colour mode lists just the picture and not the plate,
        // glow or buttons.
        mode.AutoIncludes = false;
        mode.Includes.Add(raw);
        ui.ModelColorMode = mode;
        // The buttons sit 70 in from the lower corners: for 760 by 600 they are at (-310, -230)
        // and (310, -230).
        ui.ButtonTurnLeft = TurnButton(stage, "ButtonTurnLeft", "◀", new Vector2(-inSize.X / 2 + 70, -inSize.Y / 2 + 70));
        ui.ButtonTurnRight = TurnButton(stage, "ButtonTurnRight", "▶", new Vector2(inSize.X / 2 - 70, -inSize.Y / 2 + 70));
        return ui;
    }

    /// <summary>
    /// PressedButton is added to the button's own object and returned, since the widget needs the
    /// held state and not just a click.
    /// </summary>
    private static PressedButton TurnButton(Transform inParent, string inName, string inLabel, Vector2 inPosition)
    {
        var button = UiBuild.SecondaryButton(inName, inParent, inLabel, inPosition, new Vector2(100, UiStyle.SmallButtonHeight));
        return button.gameObject.AddComponent<PressedButton>();
    }
}
