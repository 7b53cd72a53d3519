/*
 * Walks the favourite kinds and uses each kind's enum number as the index into both lists, so the
 * lists must be filled in enum order. Without data, the masks are shown and the values read 0.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>Per favourite kind: a mask hidden when the data has that favourite, and its value.</summary>
public class FavoriteUI : Behaviour
{
    public List<GameObject?> ListMask = new();
    public List<Text?> ListValue = new();

    public FavoriteData? Data { get; private set; }

    public void Refresh(FavoriteData? inData)
    {
        Data = inData;
        foreach (var kind in Enum.GetValues<EFavoriteType>())
        {
            var i = (int)kind;
            // A kind whose number falls outside a list is skipped, so a template may hold fewer
            // entries.
            if (i >= 0 && i < ListMask.Count) UIHelper.SetActive(ListMask[i], inData is null || !inData.GetFavorite(kind));
            if (i >= 0 && i < ListValue.Count)
                UIHelper.SetText(ListValue[i], (inData?.GetFavoriteValue(kind) ?? 0).ToString(CultureInfo.InvariantCulture));
        }
    }
}
