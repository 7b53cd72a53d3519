using Brightvale.Data.Enums;
using Brightvale.Engine.Core;

namespace Brightvale.Screens.Missions;

/// <summary>One page of the missions panel; the panel shows exactly one of them.</summary>
public class BaseMissionPageUIV2 : Behaviour
{
    /// <summary>Blocks taps on the page while its cards pop in.</summary>
    public GameObject? FrontMask;

    public EMissionPage Page { get; protected set; }

    public virtual void Refresh(params object[] inParams) { }
}
