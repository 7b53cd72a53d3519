using System.Numerics;

namespace Brightvale.Market.Models;

/// <summary>A stall place: where the stall stands and which way its front faces (degrees about Y; 0 faces +Z).</summary>
public readonly record struct MarketSlot(Vector3 Position, float Yaw);
