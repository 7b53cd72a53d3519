using Brightvale.Data.Enums;

namespace Brightvale.Data.Validation;

/// <summary>A row read by the check: its place in the file, its name in messages and the record read from it.</summary>
internal sealed record TableRow(EGameDatas Table, int Index, string Name, object Record);
