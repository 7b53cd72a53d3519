using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>A point light as a pass sees it: position, reach and colour times intensity.</summary>
public readonly record struct PointLightData(Vector3 Position, float Range, Color Color);
