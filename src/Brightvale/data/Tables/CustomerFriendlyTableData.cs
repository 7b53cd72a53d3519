
namespace Brightvale.Data.Tables;

/// <summary>A friendliness level shared by all customers; its experience is also the items spent to pass it.</summary>
[Serializable]
public class CustomerFriendlyTableData : BaseLevelData
{}
