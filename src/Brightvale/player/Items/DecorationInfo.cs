using Brightvale.Data.Records;
using Brightvale.Data.Tables;

namespace Brightvale.Player.Items;

/// <summary>Whether the player owns one decoration. Stored under "DecorationInfos.{id}" as {"Id","Owned"}.</summary>
[Serializable]
public class DecorationInfo : BaseIdInfo
{
    public bool Owned;

    [NonSerialized] public DecorationTableData? Data;

    public void Save() => PlayerDecorations.SaveInfo(this);
}
