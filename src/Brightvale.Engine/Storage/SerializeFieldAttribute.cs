namespace Brightvale.Engine.Storage;

/// <summary>
/// Marks a private or protected field to be written and read by <see cref="JsonUtility"/>,
/// which otherwise takes public fields only.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
