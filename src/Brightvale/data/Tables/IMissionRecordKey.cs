using Brightvale.Data.Enums;

namespace Brightvale.Data.Tables;

/// <summary>What tells one mission counter from another: its type, its target id and its token id.</summary>
public interface IMissionRecordKey
{
    EMissionType Type { get; }

    int Id { get; }

    int TokenId { get; }
}
