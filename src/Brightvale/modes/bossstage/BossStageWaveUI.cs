/*
 * Fills the banner shown before a wave by asking the content root for one cell per customer entry,
 * then naming each cell by its position and handing it the entry at the same position.
 */
using System.Globalization;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.BossStage;

/// <summary>The banner before a wave: one cell per customer entry of the wave, "{template}_{index}".</summary>
public class BossStageWaveUI : Behaviour
{
    public const string DefaultCellName = "CustomerElement";

    public BossCustomerElementUI? PrefabElement;
    public GameObject? ContentRoot;

    public List<BossCustomerElementUI> ListElement = [];

    public void Refresh(StageWaveData? inWave)
    {
        if (PrefabElement is null || !PrefabElement || ContentRoot is null || !ContentRoot) return;
        // A null wave counts as an empty one, so zero cells are asked for and the loop below does
        // nothing.
        var entries = inWave?.ListCustomer ?? [];
        ListElement = ContentRoot.GetComponentsInChildren(PrefabElement, entries.Count);
        var name = string.IsNullOrEmpty(PrefabElement.name) ? DefaultCellName : PrefabElement.name;
        // Both counts bound the loop, so neither list is read past its end if their lengths
        // differ.
        for (var i = 0; i < ListElement.Count && i < entries.Count; i++)
        {
            ListElement[i].name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, i);
            ListElement[i].Refresh(entries[i]);
        }
    }
}
