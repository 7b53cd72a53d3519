/*
 * Recolours the plate and face in LateUpdate whenever the reward data on the same object is a
 * different reference from the last one seen, preferring PopupRewardIconUI over RewardIconUI.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Rewards;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>Tints a reward cell's plate by the rarity of the reward it shows.</summary>
public class RewardPlateTint : Behaviour
{
    public Image? Plate;
    public Image? Face;

    /// <summary>
    /// Starts as null, so a cell without data is left untinted.
    /// </summary>
    private object? _shown;

    public void Set(Image inPlate, Image inFace)
    {
        Plate = inPlate;
        Face = inFace;
    }

    protected override void LateUpdate()
    {
        var data = GetComponent<PopupRewardIconUI>()?.Data ?? (object?)GetComponent<RewardIconUI>()?.Data;
        if (ReferenceEquals(data, _shown)) return;
        _shown = data;
        var color = RewardPlates.Of(data as Brightvale.Data.Records.RewardData);
        if (Plate) Plate!.color = color;
        if (Face) Face!.color = RewardPlates.Face(color);
    }
}
