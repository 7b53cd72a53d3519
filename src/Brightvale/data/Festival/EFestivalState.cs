namespace Brightvale.Data.Festival;

/// <summary>Where a festival stands: outside its times, running, or in its prize period.</summary>
public enum EFestivalState
{
    OutTime = 0,
    Active = 1,
    Prize = 2,
}
