using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Templates;

/// <summary>The root interface canvas a scene places: an overlay in the 1080 x 1920 design, matching the width.</summary>
public static class UiRootCanvas
{
    public const string ObjectName = "UICanvas";

    /// <summary>Builds the root canvas with its manager (the scene values set before it wakes).</summary>
    public static GameCanvasControl Create(int inStartSortOrder = 0)
    {
        var go = new GameObject(ObjectName, typeof(RectTransform));
        go.SetActive(false);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        go.AddComponent<GraphicRaycaster>();
        var control = go.AddComponent<GameCanvasControl>();
        control.Resolution = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
        control.Match = CanvasControl.EMatchWidthHeight.Width;
        control.UseAutoFit = true;
        control.StartSortOrder = inStartSortOrder;
        go.SetActive(true);
        EventSystem.EnsureExists();
        UiSystem.Current.Refresh(true);
        return control;
    }
}
