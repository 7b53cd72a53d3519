using System.Globalization;
using System.Text.RegularExpressions;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Tutorial;

namespace Brightvale.Debug;

/// <summary>
/// Checks that every step of the tutorial table points at something the screens really have: an element
/// name of some screen template (a list cell by its template's name), a panel or page class; and that the
/// lessons nothing in the game starts hold no steps.
/// </summary>
public static partial class TutorialTargetCheck
{
    /// <summary>Lessons no screen starts; rows for them would never play.</summary>
    public static readonly IReadOnlyList<ETutorialFlag> NotStarted = [ETutorialFlag.VendorUpgrade, ETutorialFlag.Operating];

    [GeneratedRegex(@"^(?<cell>.+)_\d+$")]
    private static partial Regex NumberedCell();

    /// <summary>The names of every object under every registered template (built once each).</summary>
    public static HashSet<string> TemplateElementNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Brightvale.Engine.Assets.Resources.TemplatePaths)
        {
            GameObject? root;
            try { root = Brightvale.Engine.Assets.Resources.Load<GameObject>(path); }
            catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
            {
                Log.Warning("[TutorialCheck] template " + path + " did not build: " + e.Message);
                continue;
            }
            if (root is null) continue;
            foreach (var t in root.GetComponentsInChildren<Transform>(true)) names.Add(t.gameObject.name);
        }
        return names;
    }

    /// <summary>One line per step that points at nothing; empty when every step can be played.</summary>
    public static List<string> Check(IEnumerable<TutorialTableData> inRows, IReadOnlySet<string> inElementNames)
    {
        var errors = new List<string>();
        foreach (var row in inRows)
        {
            var where = string.Format(CultureInfo.InvariantCulture, "{0} step {1} ({2} \"{3}\")", row.Flag, row.Id, row.Event, row.TargetName);
            if (NotStarted.Contains(row.Flag))
            {
                errors.Add(where + ": nothing in the game starts this lesson");
                continue;
            }
            var target = row.TargetName ?? "";
            var problem = row.Event switch
            {
                ETutorialEvent.Button or ETutorialEvent.UI or ETutorialEvent.FocusElement when target.Length > 0 =>
                    IsElement(target, inElementNames) ? null : "no screen has an element of that name",
                ETutorialEvent.Button => "a button step needs a target",
                ETutorialEvent.GridButton => inElementNames.Contains(target) ? null : "no list has cells made from a template of that name",
                ETutorialEvent.GridButtonChild => target.Split(':') is [var cell, var child] && inElementNames.Contains(cell) && inElementNames.Contains(child)
                    ? null : "needs a cell template and a child of it, joined by ':'",
                ETutorialEvent.WaitPanelShow or ETutorialEvent.WaitPanelHide => TutorialTargets.FindPanelType(target) is not null ? null : "names no panel",
                ETutorialEvent.WaitPageShow or ETutorialEvent.WaitPageHide => target.Split(':') is [var panel, var page]
                    && TutorialTargets.FindPanelType(panel) is not null && TutorialTargets.FindPageType(page) is not null ? null : "names no panel and page",
                _ => null,
            };
            if (problem is not null) errors.Add(where + ": " + problem);
        }
        return errors;
    }

    // a numbered list cell ("{template}_{i}") is there when its template is
    private static bool IsElement(string inName, IReadOnlySet<string> inNames) =>
        inNames.Contains(inName) || (NumberedCell().Match(inName) is { Success: true } m && inNames.Contains(m.Groups["cell"].Value));
}
