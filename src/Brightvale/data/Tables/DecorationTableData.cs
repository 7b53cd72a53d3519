using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>A market decoration: a road material or a template replacing one part of the market.</summary>
[Serializable]
public class DecorationTableData : StandardRowData
{
    public EDecorationType Type;

    /// <summary>For a road, a road material's name; otherwise the last segment of the template path.</summary>
    public string PrefabName = "";

    /// <summary>0, or the festival during whose period the decoration is for sale.</summary>
    public int FestivalId;

    /// <summary>The buying price; a price of type None is not sold (a reward only).</summary>
    public PriceData Price = new();

    /// <summary>"Prefabs/Decoration/" + the type's name + "/" + <see cref="PrefabName"/>.</summary>
    public string PrefabPath => string.Format(CultureInfo.InvariantCulture, "{0}{1}/{2}", GameDefine.DecorationPath, Type, PrefabName);

    /// <summary>Decorations always count as enabled, whatever the table tool's switch says.</summary>
    public override bool GetEnable() => true;
}
