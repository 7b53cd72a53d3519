/*
 * Turns the framework's loading and language layouts into working panels. Each method has a layout
 * class build the objects, adds the behaviours to them, and assigns the returned parts to the
 * behaviours' fields. The root is returned ready for WidgetTemplates to register.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>"UIPrefabs/LoadingPanel" and "UIPrefabs/LanguagePanel" on the framework's layouts of those screens.</summary>
public static class ScreenTemplates
{
    public static GameObject BuildLoadingPanel()
    {
        var parts = LoadingPanelLayout.Build();
        var panel = parts.Root.AddComponent<LoadingPanel>();
        panel.TextLoading = parts.TextLoading;
        panel.StartString = UiText.Get("Label_Loading", "讀取中");
        panel.EndString = "...";
        // The front mask is added once the layout is complete, so it becomes the last child and
        // lies over the rest of the screen.
        panel.FrontMask = UiBuild.FrontMask(parts.Root.transform).transform;
        return parts.Root;
    }

    public static GameObject BuildLanguagePanel()
    {
        var parts = LanguagePanelLayout.Build();
        var panel = parts.Root.AddComponent<LanguagePanel>();
        var chooser = parts.LanguageRoot.AddComponent<LanguageUI>();
        // The layout's single button becomes the template cell from which the chooser makes its
        // language entries. The cell must be wired before use, since ButtonLanguage works through
        // these fields.
        var cell = parts.ButtonLanguage.gameObject.AddComponent<ButtonLanguage>();
        cell.LableLanguage = parts.LableLanguage;
        cell.ImageOn = parts.ImageOn;
        cell.MyButton = parts.ButtonLanguage;
        var color = parts.LableLanguage.gameObject.AddComponent<EnumColor>();
        // The order matters: ButtonLanguage.SetOn asks for index 0 on a plain entry and index 1 on
        // the chosen one.
        color.Colors = [UiStyle.Body, UiStyle.PrimaryEdge];
        cell.TextColor = color;
        chooser.ButtonLanguagePrefab = cell;
        chooser.ContentRoot = parts.ContentRoot.gameObject;
        panel.LanguageRoot = chooser;
        panel.ButtonClose = parts.ButtonClose;
        panel.PopTarget = parts.Card;
        panel.UseDoTweenAnimation = true;
        panel.FrontMask = UiBuild.FrontMask(parts.Root.transform).transform;
        return parts.Root;
    }
}
