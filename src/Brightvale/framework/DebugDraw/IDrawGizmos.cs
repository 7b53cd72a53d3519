namespace Brightvale.Framework.DebugDraw;

/// <summary>A component that draws developer shapes in the debug drawing pass.</summary>
public interface IDrawGizmos
{
    /// <summary>Called once per frame while the debug drawing pass runs.</summary>
    void OnDrawGizmos();
}
