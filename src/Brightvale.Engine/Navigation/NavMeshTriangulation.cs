using System.Numerics;

namespace Brightvale.Engine.Navigation;

/// <summary>The whole navigation mesh as plain arrays: vertex positions, indices (three per triangle) and each triangle's area.</summary>
public readonly record struct NavMeshTriangulation(Vector3[] vertices, int[] indices, int[] areas);
