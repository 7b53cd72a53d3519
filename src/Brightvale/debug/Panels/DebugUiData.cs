namespace Brightvale.Debug.Panels;

/// <summary>One entry of the developer menu: its button text and the panel it opens.</summary>
public sealed class DebugUiData
{
    public string Title = "";
    public Type? UiType;
    public string UiPrefabPath = "";
}
