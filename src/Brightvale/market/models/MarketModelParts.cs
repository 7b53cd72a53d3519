using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Models;

/// <summary>
/// The named parts of a market model built by the kit, so the market's own components can find
/// them: the stall places, the camera anchor places, the entry, exit and evacuation points, the
/// decoration slots, the road and the walkable floor.
/// </summary>
public sealed class MarketModelParts : Behaviour
{
    /// <summary>The plan the model was built from.</summary>
    public MarketLayout Layout = MarketLayout.NightCrossing;
    /// <summary>Parent of the stall places.</summary>
    public Transform? VendorUnitRoot;
    /// <summary>The stall places, in place-number order; a stall's front faces each one's +Z.</summary>
    public List<Transform> Slots = new();
    /// <summary>Parent of the per-place camera views.</summary>
    public Transform? EditCameraAnchorRoot;
    /// <summary>Where people come in.</summary>
    public List<Transform> Entries = new();
    /// <summary>Where people leave.</summary>
    public List<Transform> Exits = new();
    /// <summary>Where people go when the market empties.</summary>
    public List<Transform> Evacuations = new();
    /// <summary>Camera views: the market's entry view, the preview fly-over, conversations, decorations.</summary>
    public Transform? EntryAnchor, ViewAnchor, ConversationAnchor, AnchorRoad, AnchorStreetLight, AnchorCrossRoad;
    /// <summary>Slots for street-light and cross-road decorations (their children).</summary>
    public Transform? StreetLightRoot, CrossRoadRoot;
    /// <summary>The road, whose material a road decoration replaces.</summary>
    public MeshRenderer? Road;
    /// <summary>The houses' boxes, roofs included (the houses themselves are merged into one mesh).</summary>
    public List<BuildingBox> Buildings = new();
    /// <summary>The walkable floor.</summary>
    public NavMeshSurface? Surface;
}
