/*
 * Gives a whole group of graphics the same colour, chosen by index. Init, run from Awake, can take
 * the colours from a shared setting; SetEnum then collects the current targets and colours each
 * one.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>Colours a set of graphics (its subtree, or a list) by index.</summary>
public class EnumColorRecursive : BaseEnumUI
{
    public List<Color>? Colors = new();
    public bool UseForeignSetting;
    public EnumColorSetting? ForeignSetting;
    public bool AutoIncludes = true;
    public List<Graphic> Includes = new();
    public List<Graphic> Excludes = new();

    private bool _initialised;

    protected override void Awake() => Init();

    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        // Copied once: later changes to the shared list do not reach this widget.
        if (UseForeignSetting && ForeignSetting) Colors = new List<Color>(ForeignSetting!.Colors);
    }

    /// <summary>The graphics it colours, gathered anew on every call.</summary>
    public List<Graphic> GetTargets()
    {
        var source = AutoIncludes ? GetComponentsInChildren<Graphic>(true) : Includes.ToArray();
        var result = new List<Graphic>();
        // Drops missing graphics, excluded ones and repeats, so a graphic listed twice in Includes
        // is coloured once. Excludes applies to both sources.
        foreach (var g in source)
            if (g && !Excludes.Contains(g) && !result.Contains(g)) result.Add(g);
        return result;
    }

    public override void SetEnum(int inIndex)
    {
        // With no colours, both Index and the graphics stay unchanged.
        if (Colors is null || Colors.Count == 0) return;
        Index = Clamp(inIndex, Colors.Count);
        foreach (var g in GetTargets()) UIHelper.SetColor(g, Colors[Index]);
    }
}
