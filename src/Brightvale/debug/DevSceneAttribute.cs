namespace Brightvale.Debug;

/// <summary>
/// Marks a developer scene (galleries, demos) opened with --scene NAME. The class must have a
/// public static void Build(Brightvale.Engine.Core.Scene) method. Players never see these.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DevSceneAttribute(string name) : Attribute
{
    /// <summary>The name given to --scene.</summary>
    public string Name { get; } = name;
}
